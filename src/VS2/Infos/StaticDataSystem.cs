using VS2.Feature.Buffs;
using VS2.Feature.Context;
using VS2.Feature.Quest;
using ZanKit.Core;
using ZanKit.Libs.StaticTable;
using ZanKit.Services;
using ZanKit.Services.Assets;
using ZanKit.Services.Logging;

namespace VS2.Infos;

/// <summary>
/// The first system of the game: at start it reads every table in the fixed order, each complete before the
/// next is fetched, then indexes the kind of every inventory key and the cards of every building.
/// </summary>
public sealed class StaticDataSystem : ZanSystem<Game>
{
    /// <summary>The load order. A table that fails to load stops the start; the ones after it are not fetched.</summary>
    public static IReadOnlyList<StaticDataTable> LoadOrder { get; } =
    [
        new("globals", (text, _) => Global.LoadContent(text)),
        new("r", SDR.LoadContent),
        new("factories", SDFactory.LoadContent),
        new("building_boosts", SDBuildingBoost.LoadContent),
        new("buildings", SDBuilding.LoadContent),
        new("buff_attr", SDBuffAttr.LoadContent),
        new("buff_target", SDBuffTarget.LoadContent),
        new("cards_levels", SDCardLevel.LoadContent),
        new("cards", SDCard.LoadContent),
        new("loot_boxes", SDLootBox.LoadContent),
        new("quest_types", SDQuestType.LoadContent),
        new("quests", SDQuest.LoadContent),
        new("planet_r_range", SDPlanetResRange.LoadContent),
        new("planets", SDPlanet.LoadContent),
        new("ship_levels", SDShipLevel.LoadContent),
        new("ships", SDShip.LoadContent),
        new("stargate", SDStargate.LoadContent),
        new("stargate_formulas", SDStargateFormula.LoadContent),
        new("shop", SDShop.LoadContent),
        new("tutorials", SDTutorial.LoadContent),
        new("daily", SDDaily.LoadContent),
        new("ufo", SDUfo.LoadContent),
    ];

    public override void ZanStart()
    {
        base.ZanStart();
        var assets = ZanServices.AssetsService
            ?? throw new InvalidOperationException("The static data needs an assets service to read its tables");
        try
        {
            LoadTables(assets);
        }
        catch (Exception failure) when (assets.ServesDownloadedTables)
        {
            // A bad data pack would otherwise stop every later start too: it is never downloaded again.
            Log.Error($"The downloaded tables could not be loaded, so the built-in ones are used: {failure.Message}");
            assets.UseBuiltInTables();
            LoadTables(assets);
        }

        InitSDRDict();
        InitBuildingCards();
    }

    public static void InitSDRDict()
    {
        SDR.SetResTypes(KeysOf(SDR.All()), EResType.Res);
        SDR.SetResTypes(KeysOf(SDCard.All()), EResType.Card);
    }

    /// <summary>Attaches each card to the first building that one of its non-wildcard buff targets names.</summary>
    public static void InitBuildingCards()
    {
        // Indexed rather than enumerated, here and below: a list's enumerator is a type of its own per row class.
        var cards = SDCard.All();
        for (var c = 0; c < cards.Count; c++)
        {
            var buffs = cards[c].AryBuffs;
            for (var b = 0; b < buffs.Count; b++)
            {
                if (buffs[b].Target.Contains(Buff.Wildcard, StringComparison.Ordinal))
                {
                    continue;
                }

                if (SDBuilding.Get(buffs[b].Target) is { } building)
                {
                    building.Cards.Add(cards[c]);
                    break;
                }
            }
        }
    }

    /// <summary>Each table complete before the next is fetched; the whole set comes from one source.</summary>
    private static void LoadTables(IAssetsService assets)
    {
        foreach (var table in LoadOrder)
        {
            table.Load(assets.LoadTsvText(table.Name), table.Name);
        }

        ValidateQuestTypes();
    }

    /// <summary>
    /// Every quest names a quest type that has a tracker. A bad row fails the start here, naming the row, instead
    /// of failing later when its planet's quests load (a prestige would then stop half way).
    /// </summary>
    public static void ValidateQuestTypes()
    {
        var quests = SDQuest.All();
        for (var i = 0; i < quests.Count; i++)
        {
            var quest = quests[i];
            var type = FirstQuestTypeWithKey(quest.Type);
            if (type is null || !QuestBehaviour.HasBehaviour(type.Id))
            {
                throw new InvalidDataException($"Table 'quests', quest {quest.Key}: unknown quest type '{quest.Type}'");
            }
        }
    }

    // Looked up without the table's miss warning: the caller reports a miss as the row's own error.
    private static SDQuestType? FirstQuestTypeWithKey(string key)
    {
        var types = SDQuestType.All();
        for (var i = 0; i < types.Count; i++)
        {
            if (types[i].Key == key)
            {
                return types[i];
            }
        }

        return null;
    }

    // Not generic over the row class, nor an iterator: either would load a type per row class at start.
    private static List<string> KeysOf(IReadOnlyList<InfoObject> rows)
    {
        var keys = new List<string>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            keys.Add(rows[i].Key);
        }

        return keys;
    }
}
