using VS2.Infos;

namespace VS2.Views.UiViews.GamePlay.Stargate;

/// <summary>How long to open the stargate for.</summary>
public sealed partial class UiStargateFormulaListCellView : UiStargateOptionCellView<SDStargateFormula>
{
    public override int UnlockLv => SD.UnlockLv;

    protected override string Desc => SD.Desc;
}
