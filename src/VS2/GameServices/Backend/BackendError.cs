namespace VS2.GameServices.Backend;

/// <summary>A refused backend request: the backend's error code and its printable report.</summary>
public sealed record BackendError(int Code, string ErrorMessage)
{
    public const int AccountNotFound = 1001;
    public const int InvalidEmailOrPassword = 1142;
    public const int EmailAddressNotAvailable = 1006;
    public const int ConnectionError = 1123;
    public const int NotLoggedIn = 1074;

    public string GenerateErrorReport() => $"{ErrorMessage} (code {Code})";
}
