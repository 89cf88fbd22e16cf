/*
 * Turns a log level into its bracketed prefix by array index.
 */
namespace ZanKit.Services.Logging;

public static class LevelPrefix
{
    /// <summary>
    /// Order must match the numeric values of the levels.
    /// </summary>
    private static readonly string[] Prefixes = ["[Debug] ", "[Info] ", "[Warning] ", "[Error] ", "[Fetal] "];

    public static string Of(Level level)
    {
        var index = (int)level;
        // As unsigned, a negative index becomes huge, so one comparison covers both ends.
        if ((uint)index >= (uint)Prefixes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, "Unknown log level");
        }

        return Prefixes[index];
    }
}
