namespace ZanKit.Utils;

/// <summary>Lets a per-frame caller act about once per interval; time beyond the interval is dropped.</summary>
public sealed class UpdateSkipper
{
    private readonly float _interval;
    private float _lastUpdateTime;

    public UpdateSkipper(float interval)
    {
        _interval = interval;
    }

    public bool ShouldUpdate(float delta)
    {
        _lastUpdateTime += delta;
        if (_lastUpdateTime < _interval)
        {
            return false;
        }

        _lastUpdateTime = 0;
        return true;
    }
}
