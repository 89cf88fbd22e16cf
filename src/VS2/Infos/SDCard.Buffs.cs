/*
 * Splits the card's comma-separated buff text into Buff objects on first read, then hands the same
 * list instance to later reads.
 */
using System.Globalization;
using VS2.Feature.Buffs;

namespace VS2.Infos;

public sealed partial class SDCard
{
    private List<Buff>? _aryBuffs;
    private string? _buffTarget;

    /// <summary>The card's buffs, parsed once; ids are "card.$key.$index" with literal dollar signs.</summary>
    public List<Buff> AryBuffs => _aryBuffs ?? ParseBuffs();

    /// <summary>The target of the first buff.</summary>
    public string BuffTarget => _buffTarget ??= AryBuffs[0].Target;

    private List<Buff> ParseBuffs()
    {
        var buffs = new List<Buff>();
        _aryBuffs = buffs;
        var pieces = Buffs.Split(',');
        for (var index = 0; index < pieces.Length; index++)
        {
            var piece = pieces[index].Trim();
            // Empty text splits into one blank piece, so it yields an empty list.
            if (piece.Length == 0)
            {
                continue;
            }

            // The index counts skipped blanks too: "a,,b" gives ids ending in .$0 and .$2.
            var id = string.Concat("card.$", Key, ".$", index.ToString(CultureInfo.InvariantCulture));
            buffs.Add(new Buff(id, piece));
        }

        return buffs;
    }
}
