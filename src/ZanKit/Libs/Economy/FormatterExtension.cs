/*
 * Gives numbers a short F() call backed by one process-wide formatter; replacing it changes later
 * calls only.
 */
namespace ZanKit.Libs.Economy;

public static class FormatterExtension
{
    public static IFormatter CurrentFormatter { get; set; } = new ScientificFormatter();

    public static string F(this double value) => CurrentFormatter.Format(value);

    public static string F(this int value) => CurrentFormatter.Format(value);
}
