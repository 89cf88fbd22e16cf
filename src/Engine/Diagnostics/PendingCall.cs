namespace Engine.Diagnostics;

/// <summary>
/// Work the loop will still do: a delayed call, a routine or a tween, the object it belongs to, and what it will
/// call (the action, the routine's iterator, the tween with its callbacks). For checks that what was destroyed is
/// no longer called.
/// </summary>
public readonly record struct PendingCall(string Kind, object? Owner, object Work);
