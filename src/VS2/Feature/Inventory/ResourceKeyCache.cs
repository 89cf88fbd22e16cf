namespace VS2.Feature.Inventory;

/// <summary>
/// Answers kept per resource key, found by the key's reference: holdings announce their changes under their own
/// key object, so a listener that works something out per key finds it again without hashing the text. Holds the
/// keys seen last; a new key takes the place of the oldest. Changes come in runs of one key (a region's buildings
/// collect one after another), so the key found last is tried first.
/// </summary>
internal sealed class ResourceKeyCache<T>
{
    private const int Capacity = 16;

    private readonly string?[] _keys = new string?[Capacity];
    private readonly T[] _answers = new T[Capacity];
    private int _next;
    private int _last;

    public bool TryGet(string key, out T answer)
    {
        if (ReferenceEquals(_keys[_last], key))
        {
            answer = _answers[_last];
            return true;
        }

        for (var i = 0; i < Capacity; i++)
        {
            if (ReferenceEquals(_keys[i], key))
            {
                _last = i;
                answer = _answers[i];
                return true;
            }
        }

        answer = default!;
        return false;
    }

    public void Add(string key, T answer)
    {
        _keys[_next] = key;
        _answers[_next] = answer;
        _last = _next;
        _next = (_next + 1) % Capacity;
    }

    public void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_answers);
        _next = 0;
        _last = 0;
    }
}
