namespace ZanKit.Core;

/// <summary>The clock the application tick measures with: unscaled seconds at the latest whole fixed step.</summary>
public static class LogicTime
{
    public static double Time => Engine.Time.FixedElapsed;
}
