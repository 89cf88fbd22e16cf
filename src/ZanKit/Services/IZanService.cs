namespace ZanKit.Services;

public interface IZanService
{
    /// <summary>Completes when the service is ready; start-up awaits it before building the next service.</summary>
    Task Start();
}
