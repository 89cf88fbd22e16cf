namespace Engine.Input.Scripting;

/// <summary>Waits until the target is there and could be tapped.</summary>
internal sealed class WaitForStep(ScriptTarget target) : ScriptStep($"wait for {target}")
{
    private int _waited;

    protected internal override bool Advance(ScriptContext context) => context.TryLocate(target, this, ref _waited, out _);
}
