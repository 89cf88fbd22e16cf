using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Input.Scripting;

/// <summary>What a step sees and touches: the loop, its input for this frame, and the frame count.</summary>
public sealed class ScriptContext
{
    internal ScriptContext(EngineLoop loop, InputScriptPlayer player)
    {
        Loop = loop;
        Player = player;
    }

    public EngineLoop Loop { get; }

    /// <summary>Frames begun since the script started (1 in the first).</summary>
    public int Frame => Player.Frame;

    internal InputScriptPlayer Player { get; }

    internal bool WroteInput { get; set; }

    public void Press(Vector2 point)
    {
        Loop.Input.PressPointer(point);
        WroteInput = true;
    }

    public void Move(Vector2 point)
    {
        Loop.Input.MovePointer(point);
        WroteInput = true;
    }

    public void Release(Vector2 point)
    {
        Loop.Input.ReleasePointer(point);
        WroteInput = true;
    }

    public void Wheel(Vector2 point, float notches)
    {
        Loop.Input.MovePointer(point);
        Loop.Input.Scroll(notches);
        WroteInput = true;
    }

    public void PressKey(Key key)
    {
        Loop.Input.PressKey(key);
        WroteInput = true;
    }

    public void ReleaseKey(Key key)
    {
        Loop.Input.ReleaseKey(key);
        WroteInput = true;
    }

    /// <summary>The frame just drawn, whole.</summary>
    public Texture CaptureScreen() =>
        (Loop.RenderPasses.LastCanvas ?? throw new ScriptStepFailed("nothing was drawn to capture"))
            .CaptureScreen(new Geometry.Rect(0f, 0f, Loop.Display.Width, Loop.Display.Height));

    internal void Captured(string name, Texture texture) => Player.ReportCapture(name, texture);

    /// <summary>The target's screen point, waiting for it frame by frame; fails once <paramref name="waited"/> passes the step's timeout.</summary>
    internal bool TryLocate(ScriptTarget target, ScriptStep step, ref int waited, out Vector2 point)
    {
        if (target.TryResolve(Loop, out point, out var problem))
        {
            return true;
        }

        if (++waited > step.TimeoutFrames)
        {
            throw new ScriptStepFailed($"{problem} within {step.TimeoutFrames} frames");
        }

        return false;
    }
}
