/*
 * Loads the shipped tables through the game's static data system before each test, then walks the
 * parsed rows and checks them against each other. InitializeAsync starts the asset service and the
 * first system of a new Game; after that the rows are read from the static SD classes. The globals
 * table has no such row list, so its helpers read the raw text again through
 * ZanServices.AssetsService. References are checked by looking the key up in the other table, and
 * the shared Assert helpers at the end put table and row in the failure message.
 */
using System.Globalization;
using System.Reflection;
using Engine.Hosting;
using Engine.Storage;
using VS2.Feature.Buffs;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Libs.StaticTable;
using ZanKit.Services;
using ZanKit.Services.Assets;
using ZanKit.Services.Localization;

namespace VS2.Tests.Content;

/// <summary>
/// The tables we ship, read by the game's own static data system, hold together: ids, keys, references between
/// tables, level runs, required cells and every text in every language.
/// </summary>
public sealed class ShippedContentTests : IsolatedServices, IAsyncLifetime
{
    /// <summary>The card target of a quest that any card fulfils.</summary>
    private const string AnyCard = "0";

    /// <summary>
    /// Kept as a field because tests read raw table text from it, while the globals helpers reach
    /// the same instance through ZanServices.
    /// </summary>
    private readonly ZanAssetsService _assets = new(Path.GetTempPath());

    /// <summary>
    /// The order matters: the asset service has to be started and published before the static data
    /// system starts, since that system reads its tables while starting. xUnit makes a new instance
    /// for each test case, so this load is repeated for each one.
    /// </summary>
    public async Task InitializeAsync()
    {
        // The instance is dropped; constructing it is all that is needed here.
        _ = new EngineLoop(new MemoryPreferenceStore(), Path.GetTempPath());
        await _assets.Start();
        ZanServices.AssetsService = _assets;
        // Starts the first system alone, which is the static data system, so the tables load
        // without the rest of the game running.
        new Game(null).SystemScheduler.Systems[0].ZanStart();
    }

    public Task DisposeAsync() => Task.CompletedTask;

    /// <summary>
    /// xUnit asks for this data before InitializeAsync has run, so it may use the static load order
    /// but not the loaded rows.
    /// </summary>
    public static TheoryData<string> TableNames()
    {
        var names = new TheoryData<string>();
        foreach (var table in StaticDataSystem.LoadOrder)
        {
            names.Add(table.Name);
        }

        return names;
    }

    [Fact]
    public void TheTablesLoadWithoutAComplaint()
    {
        // What the recorder holds here was logged during InitializeAsync, so a complaint from
        // loading any table fails this test.
        Assert.Empty(LogRecorder.Errors);
        Assert.Empty(LogRecorder.Warnings);
        Assert.Equal(Global.DATA_VERSION.ToString(CultureInfo.InvariantCulture), _assets.LoadTsvText("data_version").Trim());
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void EveryTableHasRowsWithUniquePositiveIdsAndUniqueKeys(string table)
    {
        var rows = Rows(table);

        Assert.NotEmpty(rows);
        // Globals rows are exempt from the id checks because GlobalRows fills in only their key.
        // Their keys are still checked for blanks and duplicates.
        Assert.All(rows, r => Assert.True(r.Id > 0 || table == "globals", $"{table}: id {r.Id}"));
        Assert.All(rows, r => Assert.False(string.IsNullOrWhiteSpace(r.Key), $"{table}: row {r.Id} has no key"));
        // The comparison is ordinal, so keys that differ only in case count as different.
        Assert.Equal(rows.Count, rows.Select(r => r.Key).Distinct(StringComparer.Ordinal).Count());
        if (table != "globals")
        {
            Assert.Equal(rows.Count, rows.Select(r => r.Id).Distinct().Count());
        }
    }

    [Fact]
    public void EveryGlobalRowNamesASettingAndHoldsAValueItTakes()
    {
        foreach (var row in GlobalRows())
        {
            // The key must match the name of a public static property exactly, including case; a
            // misspelt key finds null and fails.
            var setting = typeof(Global).GetProperty(row.Key, BindingFlags.Public | BindingFlags.Static);
            Assert.True(setting is not null, $"globals: no setting {row.Key}");
            // Going through invariant text lets whole and fractional settings share one
            // comparison: a cell "1.0" equals an int setting of 1 once both are parsed as double.
            var value = Convert.ToString(setting.GetValue(null), CultureInfo.InvariantCulture);
            var cell = GlobalCell(row.Key);
            if (setting.PropertyType == typeof(string))
            {
                Assert.Equal(cell, value);
            }
            else
            {
                // A cell that does not parse leaves the built-in value in place without a word: it must parse.
                Assert.Equal(double.Parse(cell, CultureInfo.InvariantCulture), double.Parse(value!, CultureInfo.InvariantCulture));
            }
        }
    }

    [Fact]
    public void ResourcesHoldTheirFixedIdsAndKnownTypes()
    {
        foreach (var field in typeof(SDR).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // IsLiteral picks out the constants. The name of each must be the key of the row with
            // that id: a constant hc = 8 needs row 8 to have the key hc. A missing row yields null
            // and fails as well.
            if (field.IsLiteral && field.FieldType == typeof(int))
            {
                Assert.Equal(field.Name, SDR.Get((int)field.GetRawConstantValue()!)?.Key);
            }
        }

        // A resource whose type text has no matching enum member would show up here as Unknown.
        Assert.All(SDR.All(), r => Assert.NotEqual(SDR.EType.Unknown, r.RType));
    }

    [Fact]
    public void RegionsAndBuildingsReferToEachOtherAndToResources()
    {
        // The highest level of any planet row bounds UnlockLv, so no building asks for a level
        // beyond the last planet.
        var maxLevel = SDPlanet.All().Max(p => p.Level);
        foreach (var factory in SDFactory.All())
        {
            // What a region produces must itself be a row of the resource table, and one of the
            // factory type.
            Assert.Equal(SDR.EType.factory, SDR.Get(factory.Product)?.RType);
            if (!string.IsNullOrWhiteSpace(factory.Unlock))
            {
                AssertKnownAmounts("factories", factory.Key, factory.Unlock);
            }
        }

        // Row order counts here: the region and the building in first place are checked by
        // position, not looked up by key.
        Assert.True(string.IsNullOrWhiteSpace(SDFactory.All()[0].Unlock), "the first region is open from the start");
        Assert.Equal("bd.a.01", SDBuilding.All()[0].Key);
        foreach (var building in SDBuilding.All())
        {
            var factory = SDFactory.Get(building.Factory);
            Assert.True(factory is not null, $"{building.Key}: region {building.Factory}");
            Assert.StartsWith("bd", building.Key, StringComparison.Ordinal);
            // The product is written in both tables, so the building's copy must agree with that
            // of its region.
            Assert.Equal(factory.Product, building.Product);
            // CostInc has to be above 1, so a factor of exactly 1, which would keep the price
            // flat, is refused.
            Assert.True(building.Time > 0 && building.Amount > 0 && building.CostInc > 1, building.Key);
            Assert.InRange(building.UnlockLv, 1, maxLevel);
            AssertKnownAmounts("buildings", building.Key, building.CostBase);
            Assert.True(building.BaseCost.V > 0, building.Key);
            // Pairs each building with each milestone row. A boost of exactly 1 is allowed, a
            // smaller one would make a milestone a loss.
            Assert.All(SDBuildingBoost.All(), b => Assert.True(b.GetBoost(building.Key) >= 1, $"{building.Key} at milestone {b.Level}"));
        }

        // The levels are passed in table order, so a misplaced milestone row fails even if the
        // values are all present.
        AssertRising("building_boosts", SDBuildingBoost.All().Select(b => b.Level));
    }

    [Fact]
    public void BuffAttributesHoldTheirFixedIds()
    {
        foreach (var field in typeof(SDBuffAttr).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // The same rule as for resources: the constant's name must be the key of the row that
            // has its value as id, because code refers to the attributes by these constants.
            if (field.IsLiteral && field.FieldType == typeof(int))
            {
                Assert.Equal(field.Name, SDBuffAttr.Get((int)field.GetRawConstantValue()!)?.Key);
            }
        }
    }

    [Fact]
    public void CardsNameKnownTargetsAttributesAndLevelRuns()
    {
        var maxLevel = SDPlanet.All().Max(p => p.Level);
        foreach (var card in SDCard.All())
        {
            Assert.InRange(card.Star, SDCard.Star1, SDCard.Star3);
            Assert.InRange(card.UnlockLv, 1, maxLevel);
            Assert.True(card.ExchangeSci > 0, card.Key);
            Assert.NotEmpty(card.AryBuffs);
            foreach (var buff in card.AryBuffs)
            {
                // A target may be a single building or a wildcard pattern; the helper decides
                // which table has to know it.
                AssertKnownTarget(card.Key, buff.Target);
                Assert.True(SDBuffAttr.Get(buff.Attr) is not null, $"{card.Key}: attribute {buff.Attr}");
            }

            // A card finds its level row by star and level, so its star needs at least a level 1.
            // That the levels above it have no gap is checked by the loop below.
            Assert.True(SDCardLevel.GetByStarAndLv(card.Star, 1) is not null, $"{card.Key}: no level 1 for {card.Star} stars");
        }

        Assert.All(SDBuilding.All(), b => Assert.NotEmpty(b.Cards));
        // Levels start again at 1 for each star, so the run is only meaningful within one star's
        // rows.
        foreach (var star in SDCardLevel.All().GroupBy(l => l.Star))
        {
            AssertContiguousFromOne($"cards_levels star {star.Key}", star.Select(l => l.Level));
            Assert.All(star, l => Assert.True(l.Multiplier > 0, $"star {star.Key} level {l.Level}"));
        }
    }

    [Fact]
    public void StargateBuffsNameKnownTargetsAndEveryDurationPricesEveryGate()
    {
        // Both key lists are compared in table order, so adding, renaming or moving a gate or a
        // duration means changing this test too.
        Assert.Equal(["stargate_production_x2", "stargate_production_x3", "stargate_production_x5"], SDStargate.All().Select(s => s.Key));
        Assert.Equal(["min_30", "hour_1", "hour_4", "hour_8"], SDStargateFormula.All().Select(f => f.Key));
        foreach (var gate in SDStargate.All())
        {
            Assert.All(gate.AryBuffs, b => AssertKnownTarget(gate.Key, b.Target));
            foreach (var formula in SDStargateFormula.All())
            {
                // Each of the 4 durations is priced for each of the 3 gates, 12 prices in all, and
                // each must be a positive amount of a known resource.
                var price = formula.GetSNUByStargate(gate);
                Assert.True(SDR.Get(price.K) is not null && price.V > 0, $"{formula.Key} of {gate.Key}");
            }
        }
    }

    [Fact]
    public void LootBoxesNameStarsAndKnownMaterials()
    {
        foreach (var box in SDLootBox.All())
        {
            // In all four lists the key of an entry is a star count written as text, not a
            // resource, so AssertKnownAmounts can't be used on them.
            foreach (var list in new[] { box.KindsDetermined, box.KindsRandomW, box.CountsDetermined, box.CountsRandomW })
            {
                Assert.All(UnitExtends.Parse2SNUList(list), s => Assert.Contains(s.K, new[] { "1", "2", "3" }));
            }

            if (!string.IsNullOrWhiteSpace(box.Materials))
            {
                AssertKnownAmounts("loot_boxes", box.Key, box.Materials);
            }

            // The cell is read as a lower and an upper bound; equal bounds are allowed and stand
            // for a fixed amount.
            var sci = UnitExtends.Parse2FloatRange(box.Sci);
            Assert.True(sci[0] <= sci[1], box.Key);
        }
    }

    [Fact]
    public void QuestsCoverEveryPlanetAndNameWhatTheyCount()
    {
        Assert.Equal(SDQuest.FirstBuildingId, SDQuest.All()[0].Id);
        // Quest types are looked up by their number written as text, the same form a quest row's
        // Type has.
        Assert.All(new[] { "1", "2", "3", "4", "5" }, k => Assert.NotNull(SDQuestType.Get(k)));
        foreach (var quest in SDQuest.All())
        {
            Assert.True(quest.TargetValue > 0, quest.Key);
            AssertKnownAmounts("quests", quest.Key, quest.Reward);
            // Reads as "if the reward is a box, the box must exist"; a quest without a box reward
            // passes whatever its Box cell holds.
            Assert.True(!quest.RewardIsBox || quest.BoxInfo is not null, $"{quest.Key}: box {quest.Box}");
            // The type decides which table Target points into. A type that is not a number throws
            // in the parse and fails the test.
            switch (int.Parse(quest.Type, CultureInfo.InvariantCulture))
            {
                case SDQuestType.BuildingLevel:
                    Assert.True(SDBuilding.Get(quest.Target) is not null, $"{quest.Key}: building {quest.Target}");
                    break;
                case SDQuestType.CollectRes or SDQuestType.SpendRes:
                    Assert.True(SDR.Get(quest.Target) is not null, $"{quest.Key}: resource {quest.Target}");
                    break;
                // All remaining types count as card quests, so a new quest type with another kind
                // of target needs its own case above.
                default:
                    Assert.True(
                        quest.Target == AnyCard || SDCard.Get(quest.Target) is not null,
                        $"{quest.Key}: card {quest.Target}");
                    break;
            }
        }

        Assert.All(SDPlanet.All(), p => Assert.NotEmpty(SDQuest.GetQuestsByLevel(p.Level)));
    }

    [Fact]
    public void PlanetsRunFromOneAndPayKnownRewards()
    {
        // Ids and levels are checked separately. Each has to be 1, 2, 3 ... without gaps, but the
        // rows may stand in any order.
        AssertContiguousFromOne("planets", SDPlanet.All().Select(p => p.Id));
        AssertContiguousFromOne("planet levels", SDPlanet.All().Select(p => p.Level));
        foreach (var planet in SDPlanet.All())
        {
            AssertKnownAmounts("planets", planet.Key, planet.PrestigeRewards);
            Assert.True(SDLootBox.Get(planet.PrestigeBox) is not null, $"{planet.Key}: box {planet.PrestigeBox}");
            Assert.True(planet.ExpeditionDuration > 0, planet.Key);
            Assert.NotEmpty(planet.AryLootRes);
            // Bounds are inclusive of the equal case: Min = Max is a fixed amount, only a reversed
            // pair fails.
            Assert.All(planet.AryLootRes, l => Assert.True(l.Min <= l.Max, planet.Key));
            Assert.False(string.IsNullOrWhiteSpace(planet.Template), planet.Key);
        }

        foreach (var range in SDPlanetResRange.All())
        {
            // ResType is matched against the Type text of the resources, not their key, so a range
            // can cover several resources. At least one must have that type.
            Assert.Contains(SDR.All(), r => r.Type == range.ResType);
            Assert.True(range.Min <= range.Max, $"range {range.Id}");
        }
    }

    [Fact]
    public void ShipsHaveContiguousLevelsWithBuffsAtTheTopAndCostsBelowIt()
    {
        Assert.Equal(["ship_001", "ship_002", "ship_003", "ship_004", "ship_005"], SDShip.All().Select(s => s.Key));
        foreach (var ship in SDShip.All())
        {
            // An enum variable can hold a number that has no named member; IsDefined rejects such
            // an unlock condition.
            Assert.True(Enum.IsDefined(ship.UnlockCon.EType), ship.Key);
            var levels = SDShipLevel.All().Where(l => l.ShipKey == ship.Key).ToList();
            AssertContiguousFromOne($"ship_levels of {ship.Key}", levels.Select(l => l.Level));
            foreach (var level in levels)
            {
                Assert.All(level.AryBuffs, b => Assert.NotNull(b.BuffAttr));
                // The top level has no next level to pay for, so it is held to having buffs, while
                // each level below it must name known, positive costs. Buffs below the top are
                // optional.
                if (level.CheckIsMaxLv())
                {
                    Assert.NotEmpty(level.AryBuffs);
                }
                else
                {
                    AssertKnownAmounts("ship_levels", $"{ship.Key} level {level.Level}", level.CostItems);
                }
            }
        }
    }

    [Fact]
    public void ShopRowsNameKnownTypesStoresAndContents()
    {
        foreach (var item in SDShop.All())
        {
            Assert.NotEqual(SDShop.EType.None, item.ItemType);
            Assert.NotEqual(SDShop.EStore.None, item.ItemStore);
            // Only the types listed here have content that can be looked up; for the others the
            // rules after the switch are all that is checked.
            switch (item.ItemType)
            {
                case SDShop.EType.FREECARD:
                    Assert.True(item.Is4Ad, $"{item.Key} is priced by an ad");
                    break;
                case SDShop.EType.BOX or SDShop.EType.FREEBOX or SDShop.EType.MatPack:
                    Assert.True(item.LootBox is not null, $"{item.Key}: box {item.ContentId}");
                    break;
                case SDShop.EType.SHIP:
                    Assert.True(item.Ship is not null, $"{item.Key}: ship {item.ContentId}");
                    break;
            }

            // Outside the Common store the row stands for a store product, so it needs a product
            // type and ContentId serves as the product id.
            if (item.ItemStore != SDShop.EStore.Common)
            {
                Assert.Contains(item.ProductType, new[] { "Consumable", "NonConsumable", "Subscription" });
                Assert.False(string.IsNullOrWhiteSpace(item.ContentId), $"{item.Key} has no product id");
            }

            if (item.IsRemoveAd)
            {
                Assert.Equal("NonConsumable", item.ProductType);
            }

            // Rows priced by an ad are left out, because their price is not a list of resource
            // amounts. A blank price is accepted.
            if (!string.IsNullOrWhiteSpace(item.Price) && !item.Is4Ad)
            {
                AssertKnownAmounts("shop", item.Key, item.Price);
            }
        }
    }

    [Fact]
    public void TutorialsDailyRewardsAndDronesHoldTogether()
    {
        // Both sides are sorted and compared whole, so this fails in either direction: a constant
        // without a row, or a row without a constant.
        Assert.Equal(
            typeof(SDTutorial).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(int)).Select(f => (int)f.GetRawConstantValue()!).Order(),
            SDTutorial.All().Select(t => t.Id).Order());
        Assert.All(SDTutorial.All(), t => Assert.True(Enum.IsDefined(t.ETipPos) && Enum.IsDefined(t.EHandDir), t.Key));

        AssertContiguousFromOne("daily", SDDaily.All().Select(d => d.Id));
        foreach (var daily in SDDaily.All())
        {
            // Exclusive or: a reward is a resource or loot, so a type that sets neither flag fails
            // just like one that sets both.
            Assert.True(daily.RewardIsRes ^ daily.RewardIsLoot, $"{daily.Key}: type {daily.Type}");
            // The kind of reward picks the lookup; checking only SDR would reject every loot
            // reward.
            Assert.True(daily.RewardIsLoot ? daily.LootBox is not null : SDR.Get(daily.Reward) is not null, $"{daily.Key}: {daily.Reward}");
            Assert.True(daily.Count > 0, daily.Key);
        }

        // The first two checks ask for at least one drone of each class, the third that no row is
        // both or neither.
        Assert.Contains(SDUfo.All(), u => u.ClassIsRes);
        Assert.Contains(SDUfo.All(), u => u.ClassIsAd);
        Assert.All(SDUfo.All(), u => Assert.True(u.ClassIsRes ^ u.ClassIsAd, u.Key));
    }

    [Fact]
    public async Task EveryTextKeyIsWrittenInEveryLanguage()
    {
        // A separate service is fed the texts table directly. The device language is given as
        // Unknown, since the loop below sets each language itself.
        var localization = new ZanLocalizationService(() => SystemLanguage.Unknown);
        localization.AddContent(_assets.LoadTsvText("texts"));
        await localization.Start();
        var keys = TextKeys();

        Assert.True(localization.SupportedLanguages.Count > 1);
        // Lookups use CurrentLanguage, so it is set before the keys are checked. All gaps of a
        // language are gathered first, so one failure lists them together.
        foreach (var language in localization.SupportedLanguages)
        {
            localization.CurrentLanguage = language.Language;
            var missing = keys.Where(k => string.IsNullOrWhiteSpace(localization.GetLocalizedText(k))).ToList();
            Assert.True(missing.Count == 0, $"{language.Language} lacks {string.Join(", ", missing)}");
        }

        // Checked last so that it covers loading, switching languages and every lookup above.
        Assert.Empty(LogRecorder.Warnings);
    }

    /// <summary>Every key the code names and every text key a row names.</summary>
    private static SortedSet<string> TextKeys()
    {
        // These four keys are written out because they come neither from SDText nor from a table
        // row. The set merges keys that several rows share and keeps the failure message in a
        // stable order.
        var keys = new SortedSet<string>(StringComparer.Ordinal) { "Constellation_InDev", "ERROR_NO_NETWORK", "TEXT_TIPS_EMAIL_NOT_AVAILABLE", "TEXT_TIPS_WRONG_ACCOUNT_OR_PASSWORD" };
        foreach (var field in typeof(SDText).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Relies on every public static field of SDText being a string constant:
            // GetRawConstantValue throws for a field that is not a constant, and the cast for one
            // that is not a string.
            keys.Add((string)field.GetRawConstantValue()!);
        }

        keys.UnionWith(SDR.All().SelectMany(r => new[] { r.NameKey, r.DescKey }));
        keys.UnionWith(SDFactory.All().Select(f => f.NameKey));
        keys.UnionWith(SDBuilding.All().Select(b => b.NameKey));
        keys.UnionWith(SDBuffAttr.All().Select(a => a.DescKey));
        keys.UnionWith(SDBuffTarget.All().SelectMany(t => new[] { t.NameKey, t.ParamKey }));
        keys.UnionWith(SDCard.All().SelectMany(c => new[] { c.NameKey, c.DescKey }));
        keys.UnionWith(SDLootBox.All().Select(b => b.NameKey));
        keys.UnionWith(SDQuestType.All().SelectMany(t => new[] { t.BriefDescKey, t.DescKey }));
        keys.UnionWith(SDPlanet.All().SelectMany(p => new[] { p.NameKey, p.DescKey }));
        // The extra description is optional, so blank cells are dropped. Other keys are not
        // filtered, so a blank one among them is reported as missing text.
        keys.UnionWith(SDShipLevel.All().Select(l => l.ExtraResDescKey).Where(k => !string.IsNullOrWhiteSpace(k)));
        keys.UnionWith(SDShip.All().SelectMany(s => new[] { s.NameKey, s.DescKey }));
        keys.UnionWith(SDStargate.All().Select(s => s.DescKey));
        keys.UnionWith(SDStargateFormula.All().Select(f => f.DescKey));
        // A null promotion key falls back to the name key, which the set already has, so it adds
        // nothing to check.
        keys.UnionWith(SDShop.All().SelectMany(s => new[] { s.NameKey, s.DescKey, s.PromotionInfoKey ?? s.NameKey }));
        keys.UnionWith(SDTutorial.All().Select(t => t.Text));
        return keys;
    }

    /// <summary>
    /// Maps each table name of the load order to its rows as plain InfoObject. A table added to the
    /// load order needs an arm here; until then its test case throws instead of being skipped.
    /// </summary>
    private static List<InfoObject> Rows(string table) => table switch
    {
        "globals" => [.. GlobalRows()],
        "r" => [.. SDR.All()],
        "factories" => [.. SDFactory.All()],
        "building_boosts" => [.. SDBuildingBoost.All()],
        "buildings" => [.. SDBuilding.All()],
        "buff_attr" => [.. SDBuffAttr.All()],
        "buff_target" => [.. SDBuffTarget.All()],
        "cards_levels" => [.. SDCardLevel.All()],
        "cards" => [.. SDCard.All()],
        "loot_boxes" => [.. SDLootBox.All()],
        "quest_types" => [.. SDQuestType.All()],
        "quests" => [.. SDQuest.All()],
        "planet_r_range" => [.. SDPlanetResRange.All()],
        "planets" => [.. SDPlanet.All()],
        "ship_levels" => [.. SDShipLevel.All()],
        "ships" => [.. SDShip.All()],
        "stargate" => [.. SDStargate.All()],
        "stargate_formulas" => [.. SDStargateFormula.All()],
        "shop" => [.. SDShop.All()],
        "tutorials" => [.. SDTutorial.All()],
        "daily" => [.. SDDaily.All()],
        "ufo" => [.. SDUfo.All()],
        _ => throw new ArgumentOutOfRangeException(nameof(table), table, "a table of the load order"),
    };

    /// <summary>The globals table is read as key and value pairs, so its keys are taken from the text itself.</summary>
    private static IEnumerable<InfoObject> GlobalRows()
    {
        // This is an iterator, so the text is read when the rows are enumerated, and the asset
        // service must be published by then. Only Key is filled in; Id says nothing about the row.
        var reader = new ZanTsvReader();
        reader.LoadContent(ZanServices.AssetsService!.LoadTsvText("globals"));
        foreach (var row in reader.GetDicts())
        {
            yield return new InfoObject { Key = row["key"] };
        }
    }

    /// <summary>
    /// Parses the table again on each call and takes the first row with the key. An unknown key
    /// throws from First, so callers pass keys that came from GlobalRows.
    /// </summary>
    private static string GlobalCell(string key)
    {
        var reader = new ZanTsvReader();
        reader.LoadContent(ZanServices.AssetsService!.LoadTsvText("globals"));
        return reader.GetDicts().First(row => row["key"] == key)["value"];
    }

    /// <summary>
    /// Splits a cell into key and amount pairs and requires a key of a known kind and an amount
    /// above zero. It asks GetResType and not SDR.Get, so what matters is that the key has a kind
    /// at all.
    /// </summary>
    private static void AssertKnownAmounts(string table, string row, string amounts)
    {
        foreach (var amount in UnitExtends.Parse2SNUList(amounts))
        {
            Assert.True(SDR.GetResType(amount.K) != EResType.Unknown, $"{table} {row}: unknown item {amount.K}");
            Assert.True(amount.V > 0, $"{table} {row}: {amount.K} without an amount");
        }
    }

    /// <summary>
    /// A target containing the wildcard must be a row of the buff target table; any other must be
    /// the exact key of a building.
    /// </summary>
    private static void AssertKnownTarget(string row, string target)
    {
        var known = target.Contains(Buff.Wildcard, StringComparison.Ordinal)
            ? SDBuffTarget.Get(target) is not null
            : SDBuilding.Get(target) is not null;
        Assert.True(known, $"{row}: buff target {target}");
    }

    /// <summary>
    /// Sorts first, so row order is irrelevant, then compares with 1 to n for n values. 1, 2, 4
    /// fails against 1, 2, 3, and so does the duplicate in 1, 1, 2. An empty sequence passes, so
    /// callers that need rows must check that themselves.
    /// </summary>
    private static void AssertContiguousFromOne(string what, IEnumerable<int> values)
    {
        var list = values.Order().ToList();
        Assert.True(list.SequenceEqual(Enumerable.Range(1, list.Count)), $"{what} do not run 1, 2, 3 ...: {string.Join(",", list)}");
    }

    /// <summary>
    /// Unlike the check above, this keeps the given order and allows gaps: 10, 25, 50 passes. 25,
    /// 10 fails because sorting changes it, and 10, 25, 25 because Distinct shortens it.
    /// </summary>
    private static void AssertRising(string what, IEnumerable<int> values)
    {
        var list = values.ToList();
        Assert.True(list.SequenceEqual(list.Order().Distinct()), $"{what} do not rise");
    }
}
