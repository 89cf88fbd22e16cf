namespace ZanKit.Libs.Net;

/// <summary>How a request ended.</summary>
public enum ZanHttpResult
{
    InProgress = 0,
    Success = 1,
    ConnectionError = 2,
    ProtocolError = 3,
    DataProcessingError = 4,
}
