using System.Collections;
using System.Runtime.ExceptionServices;
using ZanKit.Core;

namespace ZanKit.Utils;

public static class TaskExtensions
{
    /// <summary>A routine that waits frame by frame for the task and then fails with its error, if any.</summary>
    public static IEnumerator AsIEnumerator(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        while (!task.IsCompleted)
        {
            yield return null;
        }

        if (task.Exception is { } error)
        {
            ExceptionDispatchInfo.Throw(error.InnerExceptions.Count == 1 ? error.InnerException! : error);
        }

        if (task.IsCanceled)
        {
            throw new TaskCanceledException(task);
        }
    }

    /// <summary>Fire and forget: a failure is raised again on the main thread instead of being lost.</summary>
    public static void ThrowException(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        task.ContinueWith(
            static failed =>
            {
                var error = ExceptionDispatchInfo.Capture(failed.Exception!.InnerException ?? failed.Exception);
                ZanDispatcher.RunOnMainThread(error.Throw);
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
