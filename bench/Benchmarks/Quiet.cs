using Engine.Diagnostics;
using ZanKit.Services;

namespace Benchmarks;

/// <summary>Turns the console and the log off, so a benchmark measures the game and not its messages.</summary>
internal static class Quiet
{
    public static void Silence()
    {
        EngineConsole.Sink = new SilentConsole();
        ZanServices.LogService = null;
    }

    private sealed class SilentConsole : IConsoleSink
    {
        public void Write(ConsoleLevel level, string message)
        {
        }
    }
}
