namespace ZanKit.Services.Logging;

public interface ILogService
{
    /// <summary>Messages below this level are dropped.</summary>
    Level LogLevel { get; set; }

    void Debug(string msg);

    void Info(string msg);

    void Warning(string msg);

    void Error(string msg);

    void Exception(string msg);
}
