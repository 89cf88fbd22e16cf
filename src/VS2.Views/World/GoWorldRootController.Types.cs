using Engine.Scene;
using ZanKit.Events;

namespace VS2.Views.World;

public sealed partial class GoWorldRootController
{
    /// <summary>Which layout of the interface a camera object frames the planet for.</summary>
    public enum ECameraObjType
    {
        NoUi = 0,
        UiFillScreen = 1,
        UiHalfOfScreen = 2,
    }

    /// <summary>The way a swipe over the world went.</summary>
    public enum EDirection
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>A camera object, or a camera's follow target, of one layout.</summary>
    public sealed record GoData(ECameraObjType EType, SceneObject GoTrans);

    /// <summary>Raised on the game's bus when a long horizontal swipe crossed the world.</summary>
    public sealed class EventSwipeScreen(EDirection swipeDirection) : ZanEvent
    {
        public EDirection SwipeDirection { get; } = swipeDirection;
    }
}
