namespace BalancePlayer;

/// <summary>How the player plays: sessions of active play with breaks away from the game between them.</summary>
public sealed record PlaySchedule(TimeSpan Session, TimeSpan Break)
{
    /// <summary>An evening player: half an hour at a time, an hour and a half away in between.</summary>
    public static PlaySchedule Default { get; } = new(TimeSpan.FromMinutes(30), TimeSpan.FromMinutes(90));

    /// <summary>A player who never leaves: the game runs on without offline earnings.</summary>
    public static PlaySchedule Nonstop { get; } = new(TimeSpan.FromHours(24), TimeSpan.Zero);
}
