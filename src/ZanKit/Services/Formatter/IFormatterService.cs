namespace ZanKit.Services.Formatter;

/// <summary>How numbers read on screen.</summary>
public interface IFormatterService
{
    string FormatNumber(double value);
}
