namespace VS2.Shell;

/// <summary>The game's name and id, which the program gives the platform before anything else.</summary>
public static class GameIdentity
{
    public const string ProductName = "Voidmarch Settlers: The Outpost";

    /// <summary>Names the data folder and the bundle id that the services report.</summary>
    public const string Identifier = "voidmarch-settlers";

    public static void Install()
    {
        Engine.Application.ProductName = ProductName;
        Engine.Application.Identifier = Identifier;
    }
}
