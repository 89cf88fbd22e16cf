using System.Runtime.InteropServices;
using ZanKit.Services.Logging;

namespace ZanKit.Core;

/// <summary>
/// Actions queued from any thread and run by the main thread's per-frame pass, optionally after a delay of
/// unscaled frame time. An idle pass costs one volatile read; the lock is taken only while something waits.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object _qLock = new();
    private readonly List<ActionObject> _inputQ = new(4);
    private readonly List<ActionObject> _processQ = new(4);
    private volatile bool _queued;

    /// <summary>Whether any action may be waiting.</summary>
    public bool HasQueued => _queued;

    /// <summary>Queues an action for the next pass.</summary>
    public void RunOnMainThread(Action action) => Enqueue(action, -1f);

    /// <summary>Queues an action to run once <paramref name="delayTime"/> seconds of unscaled frame time have passed.</summary>
    public void RunOnMainThread(Action action, float delayTime) => Enqueue(action, delayTime);

    /// <summary>
    /// Runs the due actions in queue order and counts the others down by <paramref name="unscaledDeltaTime"/>.
    /// Actions queued meanwhile wait for a later pass. A failing action is logged, never run again, and does not
    /// keep the rest of the pass from running.
    /// </summary>
    public void RunPass(float unscaledDeltaTime)
    {
        if (!_queued)
        {
            return;
        }

        lock (_qLock)
        {
            _processQ.AddRange(_inputQ);
            _inputQ.Clear();
        }

        var entries = CollectionsMarshal.AsSpan(_processQ);
        for (var i = 0; i < entries.Length; i++)
        {
            ref var entry = ref entries[i];
            if (entry.ActionTime >= 0f)
            {
                entry.ActionTime -= unscaledDeltaTime;
                continue;
            }

            entry.Processed = true;
            try
            {
                entry.Action();
            }
            catch (Exception failure)
            {
                Log.Error($"Main-thread action failed: {failure}");
            }
        }

        _processQ.RemoveAll(static entry => entry.Processed);

        lock (_qLock)
        {
            if (_processQ.Count == 0 && _inputQ.Count == 0)
            {
                _queued = false;
            }
        }
    }

    private void Enqueue(Action action, float delayTime)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_qLock)
        {
            _inputQ.Add(new ActionObject { Action = action, ActionTime = delayTime });
            _queued = true;
        }
    }

    private struct ActionObject
    {
        public Action Action;

        /// <summary>Seconds still to wait; below zero means due at the next pass.</summary>
        public float ActionTime;

        public bool Processed;
    }
}
