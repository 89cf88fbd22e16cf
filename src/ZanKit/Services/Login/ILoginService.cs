namespace ZanKit.Services.Login;

public interface ILoginService
{
    /// <summary>The logged-in player, or null before the first login.</summary>
    ZanPlayer? Player { get; }

    Task<ZanPlayer> Login();
}
