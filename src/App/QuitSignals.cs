using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Voidmarch.App;

/// <summary>
/// A logout or shutdown (SIGTERM, SIGHUP) ends the game as its close button does: the loop stops after the frame,
/// and shutting down saves the game, instead of the process ending on the spot.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals(EngineLoop loop)
    {
        _registrations = [Register(PosixSignal.SIGTERM, loop), Register(PosixSignal.SIGHUP, loop)];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private static PosixSignalRegistration Register(PosixSignal signal, EngineLoop loop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            EngineConsole.Log($"{signal} received: saving and quitting");
            loop.RequestQuit();
        });
}
