namespace VS2.Common;

/// <summary>
/// A countdown split into days, hours, minutes and seconds as the interface shows it: seconds round up, and a
/// rounded-up 60 carries into the larger units. <see cref="PatternKey"/> names the pattern of the largest unit.
/// </summary>
public readonly record struct CountdownParts(int Days, int Hours, int Minutes, int Seconds)
{
    public const string KeyDay = "FORMAT_CD_DAY";
    public const string KeyHour = "FORMAT_CD_HOUR";
    public const string KeyMinute = "FORMAT_CD_MINUTE";
    public const string KeySecond = "FORMAT_CD_SECOND";

    public string PatternKey => Days >= 1 ? KeyDay : Hours >= 1 ? KeyHour : Minutes >= 1 ? KeyMinute : KeySecond;

    /// <summary>Splits a non-negative number of seconds.</summary>
    public static CountdownParts Of(double time)
    {
        var seconds = (int)Math.Ceiling(time % 60);
        var minutes = (int)(Math.Floor(time / 60) % 60);
        var hours = (int)(Math.Floor(time / 3600) % 24);
        var days = (int)Math.Floor(time / 86400);
        if (seconds == 60)
        {
            seconds = 0;
            minutes++;
            if (minutes == 60)
            {
                minutes = 0;
                hours++;
                if (hours == 24)
                {
                    hours = 0;
                    days++;
                }
            }
        }

        return new CountdownParts(days, hours, minutes, seconds);
    }
}
