using Engine.Input;
using Engine.Input.Scripting;
using ZanKit.Views;

namespace ScreenTour;

/// <summary>
/// Closes every pop-up that opens by itself, with the back key as a player would, one at a time (a pop-up still
/// closing takes no second key, which would reach the screen under it), until none has been open for a while: the
/// pop-up queue shows the next one a few frames after the last closes.
/// </summary>
internal sealed class DismissPopUpsStep(string description) : ScriptStep(description)
{
    private const int QuietFrames = 30;
    private int _quiet;
    private int _frames;
    private bool _pressed;
    private int _closing = -1;

    protected override bool Advance(ScriptContext context)
    {
        if (++_frames > TimeoutFrames)
        {
            throw new ScriptStepFailed($"pop-ups were still open after {TimeoutFrames} frames");
        }

        if (_pressed)
        {
            context.ReleaseKey(Key.Escape);
            _pressed = false;
            return false;
        }

        var open = ZanScene.CurrentScene?.PopOuts.Count ?? 0;
        if (_closing >= 0 && open >= _closing)
        {
            return false;
        }

        _closing = -1;
        if (open == 0)
        {
            return ++_quiet >= QuietFrames;
        }

        _quiet = 0;
        _closing = open;
        context.PressKey(Key.Escape);
        _pressed = true;
        return false;
    }
}
