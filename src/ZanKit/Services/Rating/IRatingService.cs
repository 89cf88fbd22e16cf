namespace ZanKit.Services.Rating;

/// <summary>Asks the player to rate the game in its store, where the store allows it.</summary>
public interface IRatingService
{
    void TryShowRateDialog();
}
