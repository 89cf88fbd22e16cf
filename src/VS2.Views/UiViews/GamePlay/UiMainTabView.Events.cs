using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>The row of tabs at the bottom of the gameplay screen and the list area that slides up above it.</summary>
public sealed partial class UiMainTabView : UiAnimatedView
{
    /// <summary>How much of the screen the list area takes.</summary>
    public enum EMainListUiStatus
    {
        Hidden = 0,
        FillScreen = 1,
        HalfOfScreen = 2,
    }

    /// <summary>
    /// Raised on the game's bus when the list area opens, resizes or closes: where the world's camera must stand
    /// (its follow target's height and depth) for the planet to show in the space left above the list.
    /// </summary>
    public sealed class EventListViewUiStatusChanged(EMainListUiStatus data, float planetPosY, float planetPosZ, float aniDuration)
        : ZanViewDataEvent<EMainListUiStatus>(data)
    {
        public float PlanetPosY { get; } = planetPosY;

        public float PlanetPosZ { get; } = planetPosZ;

        public float AniDuration { get; } = aniDuration;
    }
}
