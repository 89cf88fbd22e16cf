using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Context;

namespace VS2.DevTools;

/// <summary>One species of the developer panel: its copies, doubled or halved through the card command.</summary>
public sealed partial class DebugCardListCell : DebugAmountCell
{
    private Game _game = null!;
    private CardEntity _res = null!;

    public void SetupView(Game game, CardEntity card)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        _res = card ?? throw new ArgumentNullException(nameof(card));
        SceneObject.Name = "Card " + card.Sd.Key;
        ImgIcon.Sprite = SpriteHelper.SpriteUiByPath(card.Sd.SpriteIcon);
        ListenLanguageChanged();
        OnLanguageChanged();
        Refresh();
    }

    /// <summary>As many copies again as there are (one when there are none).</summary>
    public override void OnBtnAdd()
    {
        _game.PostCommand(new CommandCardGainNew(_res.Sd, Math.Max(_res.CurCopies, 1)));
        Refresh();
    }

    /// <summary>Half the copies go (the smaller half of an odd number); a single copy stays.</summary>
    public override void OnBtnSub()
    {
        var n = _res.CurCopies / 2;
        if (n > 0)
        {
            _game.PostCommand(new CommandCardGainNew(_res.Sd, -n));
        }

        Refresh();
    }

    protected override void OnLanguageChanged() => TextName.Value = _res.Sd.Name;

    private void Refresh() => TextAmount.Value = Utils.FormatIntAmount(_res.CurCopies);
}
