/*
 * Gives services a Start that logs the concrete class and completes immediately.
 */
using ZanKit.Services.Logging;

namespace ZanKit.Services;

public abstract class ZanBaseService : IZanService
{
    public virtual Task Start()
    {
        Log.Info($"Start service: {GetType().FullName} ");
        return Task.CompletedTask;
    }
}
