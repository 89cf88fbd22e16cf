using System.Globalization;
using System.Runtime.CompilerServices;
using VS2.Feature.Archive;

namespace VS2.Feature.Context;

/// <summary>Save requests; the archive system does the saving.</summary>
public sealed partial class Game
{
    /// <summary>Saves under the current archive's display name, or a name made from the local date and time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SaveGame()
    {
        var name = Archive?.Meta?.DisplayName
            ?? string.Format(CultureInfo.InvariantCulture, "Archive{0:yyMMddHHmm}", Clock.LocalNow);
        PostCommand(new CommandSaveGame(name));
    }
}
