namespace ZanKit.Utils;

/// <summary>Running ids per type argument: 1, 2, 3 … for the life of the process.</summary>
public static class AutoId<T>
{
    private static int _counter;

    public static int GenerateNewId() => ++_counter;
}
