using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;

namespace VS2.DevTools;

/// <summary>One resource of the developer panel: its amount, made ten times as large or a tenth as large.</summary>
public sealed partial class DebugRListCell : DebugAmountCell
{
    private Game _game = null!;
    private SNU _res = null!;

    /// <summary>The inventory's own item of the resource, changed in place.</summary>
    public void SetupView(Game game, SNU res)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        _res = res ?? throw new ArgumentNullException(nameof(res));
        SceneObject.Name = "Res " + res.K;
        if (SDR.Get(res.K) is { } row)
        {
            ImgIcon.Sprite = SpriteHelper.SpriteRIcon(row);
        }

        ListenLanguageChanged();
        OnLanguageChanged();
        Refresh();
    }

    public override void OnBtnAdd()
    {
        new GameDeveloper(_game).RaiseTenfold(_res.K);
        Refresh();
    }

    public override void OnBtnSub()
    {
        new GameDeveloper(_game).LowerTenfold(_res.K);
        Refresh();
    }

    protected override void OnLanguageChanged() => TextName.Value = SDR.Get(_res.K)?.Name ?? _res.K;

    private void Refresh() => TextAmount.Value = Utils.FormatIntAmount(_res.V);
}
