using System.Globalization;

namespace VS2.Infos;

/// <summary>
/// Reads enumeration cells strictly: the enumerator's exact name (case-sensitive, no blanks, no combinations)
/// or the decimal value of a defined enumerator.
/// </summary>
public static class EnumCell
{
    public static bool TryParseExact<T>(string? text, out T value)
        where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.Ordinal))
            {
                value = Enum.Parse<T>(name);
                return true;
            }
        }

        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && Enum.IsDefined(typeof(T), number))
        {
            value = (T)Enum.ToObject(typeof(T), number);
            return true;
        }

        return false;
    }
}
