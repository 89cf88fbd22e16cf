namespace ZanSDK.Runtime.Utility;

public static partial class Utils
{
    public const string PrefKeyLaunchTimes = "__ZanSDK_LaunchTimes__";

    /// <summary>The preference key of a pop-up's display counter; an absent id counts as empty text.</summary>
    public static string PrefKeyPopUpViewById(string? id) => "__ZanSDK_PopUp_" + id + "__";
}
