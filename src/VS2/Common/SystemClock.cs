using System.Runtime.CompilerServices;

namespace VS2.Common;

public sealed class SystemClock : IClock
{
    public static SystemClock Instance { get; } = new();

    public DateTime UtcNow
    {
        // On the autosave's tick path, so compiled once, fully (see AutosaveTickCode).
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => DateTime.UtcNow;
    }

    public DateTime LocalNow => DateTime.Now;
}
