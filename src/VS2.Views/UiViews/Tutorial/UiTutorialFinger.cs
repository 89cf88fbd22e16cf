using System.Collections;
using Engine.Scene;
using Engine.Scheduling;
using VS2.Feature.Context;
using ZanKit.Views;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>The tapping finger over the planet during the first tap-to-collect phase; it goes once the phase is over.</summary>
public sealed partial class UiTutorialFinger : ZanView
{
    private Game? _game;

    public static UiTutorialFinger Show(SceneObject parent, Game game)
    {
        var finger = CreateInstance<UiTutorialFinger>();
        finger.SetupView(game);
        finger.SetParent(parent);
        return finger;
    }

    public void SetupView(Game game) => _game = game;

    protected override void Start()
    {
        base.Start();
        StartRoutine(CloseAfterTapPhase());
    }

    private IEnumerator CloseAfterTapPhase()
    {
        yield return Wait.Until(() => _game is not null);
        yield return Wait.Until(() => !_game!.NeedTapCollectRes());
        DestroyView();
    }
}
