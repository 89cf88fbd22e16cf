using VS2.Feature.Inventory;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>A production region of a planet, with the product its buildings make and what activates it.</summary>
public sealed partial class SDFactory : InfoObject<SDFactory>
{
    public const int f1 = 1;
    public const int f2 = 2;
    public const int f3 = 3;
    public const int f4 = 4;
    public const int f5 = 5;

    private int _isLast = -1;
    private SNU? _unlockCon;

    /// <summary>One amount, key:amount, whose gathering activates the region; blank means its own product and 0.</summary>
    public string Unlock { get; private set; } = "";

    public string Product { get; private set; } = "";

    public string NameKey { get; private set; } = "";

    /// <summary>Whether this is the table's last row.</summary>
    public bool IsLast
    {
        get
        {
            if (_isLast < 0)
            {
                var rows = All();
                _isLast = rows.Count > 0 && rows[^1].Id == Id ? 1 : 0;
            }

            return _isLast == 1;
        }
    }

    /// <summary>The localized name, looked up at each call so a change of language shows at once.</summary>
    public string Name => NameKey.L();

    public SNU UnlockCon =>
        _unlockCon ??= string.IsNullOrWhiteSpace(Unlock) ? new SNU(Product, 0) : UnitExtends.Parse2SNU(Unlock);

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Unlock = GetStringField("unlock");
        Product = GetStringField("product");
        NameKey = GetStringField("name_key");
    }
}
