using System.Runtime.CompilerServices;

namespace VS2.Feature.Archive;

/// <summary>
/// One long-lived thread that turns recorded autosaves into text and stores them, one at a time and in the order
/// they were handed over. Handing a save over wakes nobody: waking a thread is a system call that costs the tick more
/// than recording the save, so the thread looks for work every <see cref="PollInterval"/>, and a main thread that
/// must wait for a save wakes it at once.
/// </summary>
internal sealed class AutosaveWriter
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    private readonly object _gate = new();
    private readonly Queue<AutosaveJob> _jobs = new();
    private Thread? _thread;

    /// <summary>Starts the thread, so the first autosave does not pay for it on the tick.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Start()
    {
        lock (_gate)
        {
            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Autosave writer" };
                _thread.Start();
            }
        }
    }

    /// <summary>Queues the recorded save; the job belongs to the writer until it is done.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Hand(AutosaveJob job)
    {
        Start();
        lock (_gate)
        {
            _jobs.Enqueue(job);
        }
    }

    /// <summary>Returns once the job is stored or has failed; the writer starts on it at once.</summary>
    public void WaitFor(AutosaveJob job)
    {
        lock (_gate)
        {
            Monitor.Pulse(_gate);
        }

        job.WaitUntilDone();
    }

    private void Run()
    {
        AutosaveTickCode.Compile();
        while (true)
        {
            AutosaveJob job;
            lock (_gate)
            {
                while (_jobs.Count == 0)
                {
                    Monitor.Wait(_gate, PollInterval);
                }

                job = _jobs.Dequeue();
            }

            Write(job);
        }
    }

    private void Write(AutosaveJob job)
    {
        var savedTime = default(DateTime);
        Exception? failure = null;
        try
        {
            var text = ArchiveWriterV1.Encode(job.Tape);
            job.TextWritten(text);
            if (job.LooksAtSlot)
            {
                job.SlotKept(ArchiveSystem.KeepUnreadableSlot(job.Service, job.Stored.Meta.Id).GetAwaiter().GetResult());
            }

            job.Stored.SetDataText(text);
            savedTime = job.Service.SaveArchive(job.PlayerId, job.Stored).GetAwaiter().GetResult().SavedTime;
        }
        catch (Exception error)
        {
            // Reported on the main thread; this thread goes on with the next save.
            failure = error;
        }

        job.Finish(savedTime, failure);
    }
}
