namespace ZanKit.Services.Vitrine;

/// <summary>The cross-promotion feed of this run; every member is null until the first feed load has finished.</summary>
public interface IVitrineService
{
    VitrineMetaData? MetaData { get; }

    List<VitrineInfo>? MoreGames { get; }

    List<VitrineInfo>? FixedIcons { get; }

    List<VitrineInfo>? SlideBanner { get; }

    /// <summary>Fetches the feed for the player's progress; completes when the lists are set.</summary>
    Task LoadData(string gameProgress);
}
