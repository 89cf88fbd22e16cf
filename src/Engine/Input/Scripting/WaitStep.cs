namespace Engine.Input.Scripting;

/// <summary>Lets frames pass: a number of them, or until the script's frame count reaches a stamp.</summary>
internal sealed class WaitStep : ScriptStep
{
    private readonly int _frames;
    private readonly int _untilFrame;
    private int _waited;

    private WaitStep(string description, int frames, int untilFrame)
        : base(description)
    {
        _frames = frames;
        _untilFrame = untilFrame;
    }

    public static WaitStep For(int frames) => new($"wait {frames} frames", frames, 0);

    public static WaitStep Until(int frame) => new($"wait for frame {frame}", 0, frame);

    protected internal override bool Advance(ScriptContext context) =>
        _untilFrame > 0 ? context.Frame >= _untilFrame : _waited++ >= _frames;
}
