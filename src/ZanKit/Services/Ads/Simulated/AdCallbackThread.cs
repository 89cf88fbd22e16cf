using System.Collections.Concurrent;

namespace ZanKit.Services.Ads.Simulated;

/// <summary>
/// One background thread that runs posted work in order, as a real ad network delivers its callbacks on a thread
/// of its own. Order matters: a reward must never overtake the close that follows it.
/// </summary>
public sealed class AdCallbackThread : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;

    public AdCallbackThread()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "Ad network callbacks" };
        _thread.Start();
    }

    public void Post(Action work) => _work.Add(work);

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
    }

    private void Run()
    {
        foreach (var work in _work.GetConsumingEnumerable())
        {
            work();
        }
    }
}
