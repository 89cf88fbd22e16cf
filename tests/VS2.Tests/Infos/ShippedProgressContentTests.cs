/*
 * Starts only the first system of a new game, which loads the shipped tables into the static SD
 * classes, and then checks those rows directly. One test follows each planet to its quests and
 * rewards, the other checks cards and their star levels. Each test calls LoadShipped first,
 * because the lookups read static tables.
 */
using VS2.Feature.Inventory;
using VS2.Feature.Quest;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Services.Assets;

namespace VS2.Tests.Infos;

/// <summary>The shipped cards, quests and planets form a game that can be played through.</summary>
public sealed class ShippedProgressContentTests : IsolatedServices
{
    [Fact]
    public async Task EveryPlanetHasQuestsOfKnownKindsAndRewardsThatRead()
    {
        await LoadShipped();

        var planets = SDPlanet.All();
        Assert.NotEmpty(planets);
        // Quests are looked up by level, and this keeps a planet's id and level interchangeable.
        Assert.All(planets, p => Assert.Equal(p.Id, p.Level));
        foreach (var planet in planets)
        {
            var quests = SDQuest.GetQuestsByLevel(planet.Level);
            Assert.True(quests.Count > 0, $"planet {planet.Level} has no quests");
            Assert.All(quests, q => Assert.True(QuestBehaviour.HasBehaviour(q.QuestType!.Id), q.Key));
            Assert.All(quests, q => Assert.All(q.RewardList, r => Assert.True(Known(r), q.Key + " pays " + r.K)));
            Assert.All(planet.PrestigeRewardList, r => Assert.True(Known(r), planet.Key + " pays " + r.K));
        }
    }

    [Fact]
    public async Task EveryCardHasABuffAndEveryStarHasLevelsFromOneUp()
    {
        await LoadShipped();

        Assert.All(SDCard.All(), c => Assert.NotEmpty(c.AryBuffs));
        Assert.All(SDCard.All(), c => Assert.StartsWith("card.", c.Key, StringComparison.Ordinal));
        foreach (var star in SDCard.All().Select(c => c.Star).Distinct())
        {
            var levels = SDCardLevel.All().Where(l => l.Star == star).Select(l => l.Level).Order().ToList();
            // The sorted levels must run from 1 without gaps or repeats: 1, 2, 4 fails against 1,
            // 2, 3, and so does 1, 1, 2.
            Assert.Equal(Enumerable.Range(1, levels.Count), levels);
        }
    }

    /// <summary>
    /// A reward is known when its key was registered as some kind, such as a resource or a card,
    /// while the tables loaded.
    /// </summary>
    private static bool Known(SNU reward) => SDR.GetResType(reward.K) != EResType.Unknown;

    private static async Task LoadShipped()
    {
        var assets = new ZanAssetsService(Path.GetTempPath());
        await assets.Start();
        ZanServices.AssetsService = assets;
        new VS2.Feature.Context.Game(null).SystemScheduler.Systems[0].ZanStart();
    }
}
