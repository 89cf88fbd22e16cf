namespace ZanKit.Services.Login;

/// <summary>The logged-in player as every login service reports it.</summary>
public interface IPlayer
{
    string? PlayerId { get; }

    string? DisplayName { get; }
}
