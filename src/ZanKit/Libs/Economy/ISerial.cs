namespace ZanKit.Libs.Economy;

/// <summary>A number series over levels; level 0 is always zero.</summary>
public interface ISerial<T>
{
    T Get(int level);

    T SumOf(int start, int count);

    int LevelsOfTotalValue(int startLevel, T totalValue);
}
