namespace Engine.Motion;

/// <summary>A safe reference to a tween that may have finished and been recycled for another use.</summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _generation;

    internal TweenHandle(Tween tween, int generation)
    {
        _tween = tween;
        _generation = generation;
    }

    public bool IsActive => _tween is not null && _tween.Generation == _generation && _tween.IsActive && !_tween.IsKilled;

    public void Kill(bool complete = false)
    {
        if (IsActive)
        {
            _tween!.Kill(complete);
        }
    }
}
