namespace ZanKit.Services.Feedback;

/// <summary>A place where the player can write to the makers of the game.</summary>
public interface IFeedbackService
{
    void OpenFeedbackUi();
}
