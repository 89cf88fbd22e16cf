namespace ZanKit.Services.Web;

/// <summary>How a request ended; the failure names are reported in analytics as they stand.</summary>
public enum WebResultKind
{
    Success = 0,
    ConnectionError = 1,
    ProtocolError = 2,
    DataProcessingError = 3,
}
