using Engine.Hosting;
using Engine.Storage;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Offline;
using VS2.Feature.Prestige;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Assets;
using ZanKit.Services.Storage;
using ZanKit.Utils;

namespace BalancePlayer;

/// <summary>
/// Plays a new game over the shipped tables: the model ticks at 20 Hz in simulated time during sessions, and the
/// breaks between sessions go through the game's own offline replay, as a player who closes the game would.
/// </summary>
public sealed class PacingRun
{
    public const float TickSeconds = 0.05f;

    /// <summary>Ticks between two actions of the player: about three actions a second.</summary>
    private const int TicksPerAction = 7;

    private const int Seed = 20260301;

    private readonly PlaySchedule _schedule;
    private readonly SimulatedClock _clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly List<PlanetReached> _reached = [];
    private Game _game = null!;
    private ColonyPlayer _player = null!;
    private double _activeSeconds;
    private double _totalSeconds;

    public PacingRun(PlaySchedule schedule)
    {
        _schedule = schedule;
    }

    public IReadOnlyList<PlanetReached> Reached => _reached;

    /// <summary>Told of every planet reached, for a console that shows the run going.</summary>
    public Action<PlanetReached>? Progress { get; set; }

    /// <summary>The planet the player stands on.</summary>
    public int Planet => _game.GetPrestige().Level;

    /// <summary>Starts the game: the assets service reads the tables shipped next to the binary.</summary>
    public async Task Start(string dataFolder)
    {
        _ = new EngineLoop(new MemoryPreferenceStore(), dataFolder);
        var assets = new ZanAssetsService(dataFolder);
        await assets.Start();
        ZanServices.AssetsService = assets;
        ZanServices.StorageService = new PrefsStorageService();
        ZanServices.ArchiveService = new LocalJsonArchiveService("balance", () => _clock.UtcNow);
        // Boxes and offers roll dice: one seed makes every run of the same tables play the same.
        ZanRandom.Source = new SystemRandomSource(new Random(Seed));
        _game = new Game(null, _clock);
        _game.ZanStart();
        _game.AddListener<EventDidPrestige>(_ => Record());
        _player = new ColonyPlayer(_game);
        Record();
    }

    /// <summary>Plays until the player stands on <paramref name="planet"/>; false when it gave up after the hours of play given.</summary>
    public bool PlayUntilReached(int planet, double activeHoursLimit) => PlayUntil(() => Planet >= planet, activeHoursLimit);

    /// <summary>
    /// Plays until every quest of the last planet is claimed. The player then moves on at once, to the planet still
    /// in development that the game shows after the last one; that arrival is the run's last entry.
    /// </summary>
    public bool PlayToTheEnd(double activeHoursLimit)
    {
        var last = SDPlanet.All().Count;
        return PlayUntil(() => Planet > last, activeHoursLimit);
    }

    private bool PlayUntil(Func<bool> goal, double activeHoursLimit)
    {
        while (_activeSeconds < activeHoursLimit * 3600)
        {
            if (PlaySession(goal))
            {
                return true;
            }

            if (_schedule.Break > TimeSpan.Zero)
            {
                TakeBreak();
            }
        }

        return false;
    }

    private bool PlaySession(Func<bool> goal)
    {
        var ticks = (int)(_schedule.Session.TotalSeconds / TickSeconds);
        for (var tick = 0; tick < ticks; tick++)
        {
            _clock.Advance(TimeSpan.FromSeconds(TickSeconds));
            _game.ZanUpdate(TickSeconds);
            _activeSeconds += TickSeconds;
            _totalSeconds += TickSeconds;
            if (tick % TicksPerAction == 0)
            {
                _player.Act();
            }

            if (goal())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The game is left at a save and opened again later: the offline replay pays the time away.</summary>
    private void TakeBreak()
    {
        _game.StopTime = _clock.UtcNow.GetTimestamp();
        _clock.Advance(_schedule.Break);
        _totalSeconds += _schedule.Break.TotalSeconds;
        _game.PostCommand(new CommandCalcOfflineIncome());
        if (_game.OfflineResources.Count > 0)
        {
            _game.PostCommand(new CommandOfflineIncomeClaimed());
        }
    }

    private void Record()
    {
        _reached.Add(new PlanetReached(_game.GetPrestige().Level, _activeSeconds / 3600, _totalSeconds / 3600));
        Progress?.Invoke(_reached[^1]);
    }
}
