namespace VS2;

public sealed partial class Game
{
    /// <summary>Social accounts whose follow grants free gems.</summary>
    public enum ESocial
    {
        Facebook = 0,
        Twitter = 1,
        Instagram = 2,
        TapTap = 3,
        Discord = 4,
    }
}
