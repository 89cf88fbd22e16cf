/*
 * Turns numbers into text, with a separate overload for whole numbers.
 */
namespace ZanKit.Libs.Economy;

public interface IFormatter
{
    string Format(double value);

    string Format(int value);
}
