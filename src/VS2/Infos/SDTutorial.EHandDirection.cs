namespace VS2.Infos;

public sealed partial class SDTutorial
{
    /// <summary>Which way the pointing hand points.</summary>
    public enum EHandDirection
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 3,
        Right = 4,
    }
}
