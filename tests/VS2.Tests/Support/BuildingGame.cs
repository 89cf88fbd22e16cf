/*
 * Base for building tests that need a game without the full start. The constructor loads the
 * tables, runs the new-game setup steps itself, starts the systems and only then begins recording.
 * Derived tests set amounts with Hold, advance time with Tick and read the results from Messages
 * or ResChanges.
 */
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Factory;
using VS2.Feature.Inventory;
using VS2.Feature.WorldRoot;
using ZanKit.Core;
using ZanKit.Events;
using ZanKit.Utils;

namespace VS2.Tests.Support;

/// <summary>
/// A game over <see cref="BuildingTables"/> with its buildings, regions and planet level set up as a new game's,
/// its building systems started, and every message recorded in delivery order.
/// </summary>
public abstract class BuildingGame : IsolatedServices
{
    /// <summary>
    /// Taken before a derived test can replace the shared random source; Dispose puts it back.
    /// </summary>
    private readonly IRandomSource _previousRandom = ZanRandom.Source;

    protected BuildingGame()
    {
        BuildingTables.Load();
        Game = new Game(null, new FixedClock(new DateTime(2026, 1, 2, 3, 4, 5)));
        Game.InitPrestige();
        Game.InitBuildingsBySd();
        Game.InitFactoryActiveStatus();
        Building = SystemOf<BuildingProductSystem>();
        foreach (var system in Game.SystemScheduler.Systems)
        {
            // The tables are already filled by BuildingTables.Load, so this system is left
            // unstarted.
            if (system is not VS2.Infos.StaticDataSystem)
            {
                system.ZanStart();
            }
        }

        // Recording starts after the systems have, so messages raised by their start are not in
        // the list. An event type not listed here is not recorded.
        Record<EventResChanged>();
        Record<EventBuildingUpgraded>();
        Record<EventBuildingSciCollected>();
        Record<EventUpgradeMultiplierChanged>();
        Record<EventBuildingActiveStatusChanged>();
        Record<EventFactoryUnlocked>();
        Record<EventWorldRootClicked>();
    }

    protected Game Game { get; }

    protected BuildingProductSystem Building { get; }

    protected List<ZanEvent> Messages { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so it also shows changes recorded after it was fetched.
    /// </summary>
    protected IEnumerable<(string Key, double Delta, double Current)> ResChanges =>
        Messages.OfType<EventResChanged>().Select(e => (e.ResId, e.DeltaAmount, e.CurrentAmount));

    public override void Dispose()
    {
        ZanRandom.Source = _previousRandom;
        base.Dispose();
    }

    private void Record<T>()
        where T : ZanEvent =>
        Game.AddListener<T>(e => Messages.Add(Kept.Copy(e)));

    /// <summary>
    /// Throws unless the scheduler holds exactly one system of the type.
    /// </summary>
    protected T SystemOf<T>()
        where T : ZanSystem =>
        Game.SystemScheduler.Systems.OfType<T>().Single();

    protected BuildingEntity B(string key) => Game.GetBuilding(key)!;

    /// <summary>
    /// Writes the amount straight into the item, creating it if needed, without going through a
    /// deposit.
    /// </summary>
    protected void Hold(string key, double amount) => Game.GetOrCreateItem(key).V = amount;

    protected double Held(string key) => Game.GetOrCreateItem(key).V;

    protected void Tick(float deltaTime = 0.05f) => Game.ZanUpdate(deltaTime);
}
