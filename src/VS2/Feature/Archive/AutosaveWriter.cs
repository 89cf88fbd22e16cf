using ZanKit.Services.Archive;

namespace VS2.Feature.Archive;

/// <summary>
/// One long-lived thread that turns recorded autosaves into text and stores them, one at a time and in the order
/// they were handed over. The tick only records the state and wakes this thread; no pool thread or task chain
/// is set up on the main thread. The thread starts with the first autosave and ends with the process.
/// </summary>
internal sealed class AutosaveWriter
{
    private readonly object _gate = new();
    private readonly Queue<Job> _jobs = new();
    private readonly Stack<SaveTape> _freeTapes = new();
    private Thread? _thread;

    /// <summary>A tape to record the next autosave on; its room is reused once the save is written.</summary>
    public SaveTape RentTape()
    {
        lock (_gate)
        {
            return _freeTapes.Count > 0 ? _freeTapes.Pop() : new SaveTape();
        }
    }

    /// <summary>
    /// Hands the recorded save over: its text follows as soon as it is written, and the stored listing entry once the
    /// durable write is done (or its failure). The tape and the archive belong to this writer from now on.
    /// </summary>
    public (Task<byte[]> Text, Task<IGameArchiveMeta> Stored) Store(SaveTape tape, JsonArchive archive, IArchiveService service, string playerId)
    {
        var job = new Job(tape, archive, service, playerId);
        lock (_gate)
        {
            _jobs.Enqueue(job);
            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Autosave writer" };
                _thread.Start();
            }
            else
            {
                Monitor.Pulse(_gate);
            }
        }

        return (job.Text.Task, job.Stored.Task);
    }

    private void Run()
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                while (_jobs.Count == 0)
                {
                    Monitor.Wait(_gate);
                }

                job = _jobs.Dequeue();
            }

            Write(job);
            lock (_gate)
            {
                _freeTapes.Push(job.Tape);
            }
        }
    }

    private static void Write(Job job)
    {
        try
        {
            var text = ArchiveWriterV1.Encode(job.Tape);
            job.Text.SetResult(text);
            job.Archive.SetDataText(text);
            job.Stored.SetResult(job.Service.SaveArchive(job.PlayerId, job.Archive).GetAwaiter().GetResult());
        }
        catch (Exception error)
        {
            job.Text.TrySetException(error);
            job.Stored.TrySetException(error);
        }
    }

    private sealed class Job(SaveTape tape, JsonArchive archive, IArchiveService service, string playerId)
    {
        public SaveTape Tape { get; } = tape;

        public JsonArchive Archive { get; } = archive;

        public IArchiveService Service { get; } = service;

        public string PlayerId { get; } = playerId;

        // Continuations never run on the writer, so a slow listener cannot hold up the next save.
        public TaskCompletionSource<byte[]> Text { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource<IGameArchiveMeta> Stored { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
