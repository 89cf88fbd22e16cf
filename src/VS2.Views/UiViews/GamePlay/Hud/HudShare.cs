using Engine.Platform;
using Engine.Ui.Sprites;
using VS2.Common;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;

namespace VS2.Views.UiViews.GamePlay.Hud;

/// <summary>The heads-up display's share: the game's picture, a line about the game and a link to it.</summary>
public static class HudShare
{
    public const string FileName = "ShareImage.png";
    public const string PictureResource = "Sprites/game_icon_share.png";

    /// <summary>Opens the share sheet and reports how it went.</summary>
    public static void Share()
    {
        var picture = PreparePicture(Engine.Application.DataPath);
        GameStat.EventShareStart(GameStat.ESharePlacement.Home);
        Utils.OpenShareSheet(picture, null, "TEXT_SHARE_CONTENT".L(), BuildSettings.LinkWebSite, Reported);
    }

    /// <summary>
    /// The picture to share in <paramref name="folder"/>, written there the first time and reused after; null when
    /// it cannot be written. It is written whole under another name first, so a write cut short is never reused.
    /// </summary>
    public static string? PreparePicture(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            return path;
        }

        var partial = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(partial, File.ReadAllBytes(Path.Combine(SpriteLibrary.ResourcesRoot, PictureResource)));
            File.Move(partial, path, overwrite: true);
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sharing without a picture: {FileName} could not be written ({error.Message})");
            TryDelete(partial);
            return null;
        }
    }

    private static void Reported(ShareResult result, string? target)
    {
        if (result == ShareResult.Shared)
        {
            GameStat.EventShareSuccess(GameStat.ESharePlacement.Home, target ?? "");
        }
        else
        {
            GameStat.EventShareFail(GameStat.ESharePlacement.Home, target ?? "");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {path}: {error.Message}");
        }
    }
}
