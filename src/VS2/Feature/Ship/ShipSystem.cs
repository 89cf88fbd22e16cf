/*
 * Grants ships along two paths: planet level and watched-ad count are checked at start and on
 * their events, while res and iap unlocks arrive as commands. ZanStart has to run first, because
 * it fills the ship list that the event handlers scan. An upgrade pays the cost of the current
 * level row, raises the level and passes the new ad_ratio value to Game.AdBoostValue. CouldUpgrade
 * is a stored flag, so it is recomputed at start, after a command unlock or an upgrade, and when a
 * material amount changes.
 */
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Stats;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Core;

namespace VS2.Feature.Ship;

/// <summary>
/// Decides which ships are owned, performs unlocks and upgrades, keeps each ship's upgradeable flag current and
/// opens the ship feature at its planet level. Refusals only emit their failure events.
/// </summary>
public sealed class ShipSystem : ZanSystem<Game>,
    IZanEventHandler<CommandShipUnlock>,
    IZanEventHandler<CommandShipUpgrade>,
    IZanEventHandler<EventDidPrestige>,
    IZanEventHandler<EventStatsWatchAdTimesChanged>,
    IZanEventHandler<EventResChanged>,
    IZanEventHandler<CommandShipUnmarkNew>
{
    /// <summary>
    /// Filled from Game.GetShips() in ZanStart, which clears it first so that a second start does
    /// not double the entries.
    /// </summary>
    private readonly List<ShipEntity> _ships = [];

    public override void ZanStart()
    {
        base.ZanStart();
        _ships.Clear();
        _ships.AddRange(Game.GetShips());
        var planetLevel = Game.GetPrestige().Level;
        foreach (var ship in _ships)
        {
            if (!ship.IsOwned && IsReachedPlanet(ship, planetLevel))
            {
                ship.IsOwned = true;
            }
        }

        foreach (var ship in _ships)
        {
            if (ship.GetBuffByAttrId(SDBuffAttr.ad_ratio) is { IsLocked: false })
            {
                TryUpgradeAdBoostBuff(ship);
            }
        }

        Game.IsShipUnlocked = planetLevel >= Global.SHIP_SYS_UNLOCK_LV;
        InitShipUnlockStatus(planetLevel);
        // Runs last because the flag depends on IsOwned, which the steps above may just have set.
        RefreshShipUpgradeable();
    }

    public void OnEvent(CommandShipUnlock e)
    {
        var ship = e.Param;
        var condition = ship.Sd.UnlockCon;
        // Cases are tested in order, so the guarded ones catch owned ships before the paying ones.
        // Planet and ad ships match no case, and the command leaves them as they are.
        switch (condition.EType)
        {
            case SDShip.EUnlockType.res when ship.IsOwned:
            case SDShip.EUnlockType.iap when ship.IsOwned:
                // A repeated unlock must not charge again; the waiting pop-up still hears that the ship is owned.
                Game.EmitEvent(new EventShipUnlockSuccess(ship));
                break;
            case SDShip.EUnlockType.res:
                if (Game.TryConsume(condition.Target, condition.TargetValue))
                {
                    Own(ship);
                }
                else
                {
                    Game.EmitEvent(new EventShipUnlockFail(ship));
                }

                break;
            case SDShip.EUnlockType.iap:
                Own(ship);
                break;
        }
    }

    public void OnEvent(CommandShipUpgrade e)
    {
        var ship = e.Param;
        // The paid level's price, held before the level changes what the ship reports.
        var price = ship.UpgradeCosts;
        // TryConsume stands last, so an unowned or fully upgraded ship is refused before anything
        // is spent.
        if (!ship.IsOwned || ship.IsMaxLv || !Game.TryConsume(price))
        {
            Game.EmitEvent(new EventShipUpgradeFail(ship));
            return;
        }

        // Raising the level also swaps the level row, so IsMaxLv and UpgradeCosts below describe
        // the new level. A ship going from level 2 to 3 has paid row 2's cost and is now tested
        // against row 3's.
        ship.Upgrade(1);
        ship.CouldUpgrade = !ship.IsMaxLv && Game.HasEnough(ship.UpgradeCosts);
        // Has to follow Upgrade, since the boost value is read from the current level row.
        TryUpgradeAdBoostBuff(ship);
        Game.EmitEvent(new EventShipUpgradeSuccess(ship));

        GameStat.ShipUpgraded(ship.Id, ship.Level);
        foreach (var cost in price)
        {
            GameStat.CostRes4ShipUpgrade(cost.K, cost.V, Game.GetOrCreateItem(cost.K).V, ship.Id);
        }
    }

    public void OnEvent(EventDidPrestige e)
    {
        var planetLevel = Game.GetPrestige().Level;
        // Checked only while the feature is closed, so a lower planet level after a prestige does
        // not close it again here.
        if (!Game.IsShipUnlocked)
        {
            Game.IsShipUnlocked = planetLevel >= Global.SHIP_SYS_UNLOCK_LV;
        }

        // While the feature is closed no planet ship is granted here; the next prestige or start
        // checks again.
        if (!Game.IsShipUnlocked)
        {
            return;
        }

        foreach (var ship in _ships)
        {
            if (!ship.IsOwned && IsReachedPlanet(ship, planetLevel))
            {
                ship.IsOwned = true;
                Game.EmitEvent(new EventShipUnlockSuccess(ship));
            }
        }
    }

    /// <summary>
    /// Compares each ad ship's target with Game.WatchAdTimes, not with anything in the event. Owned
    /// ships are skipped, so further ads do not announce them again.
    /// </summary>
    public void OnEvent(EventStatsWatchAdTimesChanged e)
    {
        foreach (var ship in _ships)
        {
            if (!ship.IsOwned && IsReachedAdCount(ship))
            {
                ship.IsOwned = true;
                Game.EmitEvent(new EventShipUnlockSuccess(ship));
            }
        }
    }

    public void OnEvent(EventResChanged e)
    {
        // Only keys with the material prefix lead to a refresh; a change of another resource
        // leaves the flags untouched.
        if (e.ResId.StartsWith(SDR.MatPrefix, StringComparison.Ordinal))
        {
            RefreshShipUpgradeable();
        }
    }

    public void OnEvent(CommandShipUnmarkNew e) => e.Param.IsNew = false;

    /// <summary>Every ship's level row with an ad_ratio entry, locked or not, sets the ship's boost modifier.</summary>
    private void TryUpgradeAdBoostBuff(ShipEntity ship)
    {
        if (ship.GetBuffByAttrId(SDBuffAttr.ad_ratio) is { } adRatio)
        {
            Game.AdBoostValue.SetModifier(ship.Id, adRatio.CurLvValue);
        }
    }

    /// <summary>
    /// Common end of the res and iap unlocks. The IsOwned setter stamps OwnedTime if that has not
    /// happened yet, and CouldUpgrade is set before the event so that listeners read a current
    /// value.
    /// </summary>
    private void Own(ShipEntity ship)
    {
        ship.IsOwned = true;
        ship.CouldUpgrade = Game.HasEnough(ship.UpgradeCosts);
        Game.EmitEvent(new EventShipUnlockSuccess(ship));
    }

    /// <summary>
    /// Catches up on conditions already met at start, without emitting EventShipUnlockSuccess as
    /// the event handlers do.
    /// </summary>
    private void InitShipUnlockStatus(int planetLevel)
    {
        foreach (var ship in _ships)
        {
            if (!ship.IsOwned && (IsReachedAdCount(ship) || IsReachedPlanet(ship, planetLevel)))
            {
                ship.IsOwned = true;
            }
        }
    }

    private void RefreshShipUpgradeable()
    {
        foreach (var ship in _ships)
        {
            ship.CouldUpgrade = ship.IsOwned && !ship.IsMaxLv && Game.HasEnough(ship.UpgradeCosts);
        }
    }

    /// <summary>
    /// The target is inclusive: a planet ship with target 3 is reached from level 3 on. Other
    /// unlock types give false.
    /// </summary>
    private static bool IsReachedPlanet(ShipEntity ship, int planetLevel) =>
        ship.Sd.UnlockCon is { EType: SDShip.EUnlockType.planet } condition && condition.TargetValue <= planetLevel;

    private bool IsReachedAdCount(ShipEntity ship) =>
        ship.Sd.UnlockCon is { EType: SDShip.EUnlockType.ad } condition && condition.TargetValue <= Game.WatchAdTimes;
}
