namespace Engine.Input.Scripting;

/// <summary>A step cannot go on: its control never appeared, its condition never held, its action threw.</summary>
public sealed class ScriptStepFailed(string reason) : Exception(reason);
