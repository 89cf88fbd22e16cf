using VS2.Common;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Prestige;
using VS2.Views.UiViews.GamePlay.Quest;
using VS2.Views.UiViews.GamePlay.TapCollect;
using ZanKit.Services.Localization;

namespace VS2.Views.Tests.Playthrough;

/// <summary>
/// A new colony played by taps alone, as an attentive player without ads or purchases plays it: taps on the planet
/// until the first building stands, then collecting, unlocking and upgrading in the building list, claiming each
/// quest with its reveal as it is done, and the next planet created through the prestige pop-ups.
/// </summary>
public sealed class RoadToTheSecondPlanetTests : IDisposable
{
    // Bounds, far above what the road takes, so a stuck road fails instead of running on.
    private const int MaxOpeningTaps = 300;
    private const float MaxPlanetSeconds = 3_600f;

    // Seconds of the game's clock between two looks at the list, about a player's reaction time.
    private const float SecondsPerLook = 1f;

    private static readonly string BuildingsTab = UiMainTabView.TabNames[UiMainTabView.IndexBuilding];

    private readonly Player _player = new();
    private readonly List<string> _claimed = [];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ANewColonyReachesItsSecondPlanetThroughTheInterfaceAlone()
    {
        _player.OpenTheColony(MaxOpeningTaps);
        Assert.Equal(Lv(1), _player.TextOf("bd.a.01/TextLv"));
        Assert.Equal("1", _player.TextOf("UiHud/TextLv"));

        PlayUntilThePlanetIsDone();
        Assert.Equal(SDQuest.GetQuestsByLevel(1).Select(q => q.Key), _claimed);
        AssertTheListShowsTheLevels();


        CreateTheNextPlanet();
        Assert.Equal("2", _player.TextOf("UiHud/TextLv"));
        Assert.True(_player.IsShown(nameof(UiTapCollectResView)), "the new planet starts with taps on it again");
        Assert.Empty(_player.Driver.Errors);
    }

    private void PlayUntilThePlanetIsDone()
    {
        for (var seconds = 0f; !_player.CanTap("UiHud/BtnPrestige"); seconds += SecondsPerLook)
        {
            Assert.True(seconds < MaxPlanetSeconds, $"the planet was not done after {MaxPlanetSeconds} s; claimed {string.Join(", ", _claimed)}");
            ClaimWhatIsDone();
            Build();
            _player.AdvanceClock(SecondsPerLook);
        }
    }

    // Each building standing shows its level in its cell, the last quest's building at least the level it asked for.
    private void AssertTheListShowsTheLevels()
    {
        if (!_player.IsShown("bd.a.01"))
        {
            _player.Tap(BuildingsTab);
        }

        foreach (var building in _player.Game.GetBuildingsByFactory(SDFactory.All()[0]).Where(b => b.Level > 0))
        {
            Assert.Equal(Lv(building.Level), _player.TextOf(building.Id + "/TextLv"));
        }

        var last = SDQuest.GetQuestsByLevel(1)[^1];
        Assert.True(_player.Game.GetBuilding(last.Target)!.Level >= (int)last.TargetValue, $"{last.Target} has the level {last.Key} asked for");
    }

    private void ClaimWhatIsDone()
    {
        foreach (var quest in _player.Game.GetShowingQuests().ToList())
        {
            if (!_player.IsShown(quest.Id + "/ToBeClaimed"))
            {
                continue;
            }

            _player.Tap(quest.Id);
            _player.WaitUntilShown<UiQuestDetailPopView>();
            _player.Tap("UiQuestDetailPopView/BtnClaim");
            var revealed = _player.ClaimReveal();
            Assert.Equal(quest.Rewards.Select(r => r.K).Order(), revealed.Order());
            Assert.False(_player.IsShown(quest.Id), "a claimed quest leaves its row");
            _claimed.Add(quest.Id);
        }
    }

    // Collects what waits, then spends on the dearest building first, as the quests ask for the bigger ones.
    private void Build()
    {
        if (!_player.IsShown("bd.a.01"))
        {
            _player.Tap(BuildingsTab);
        }

        var buildings = _player.Game.GetBuildingsByFactory(SDFactory.All()[0]).Select(b => b.Id).ToList();
        foreach (var id in buildings)
        {
            TapInList(id, "/BtnCollect");
            TapInList(id, "/BtnCollectSci");
        }

        for (var i = buildings.Count - 1; i >= 0; i--)
        {
            TapInList(buildings[i], "/BtnUnlock");
            for (var taps = 0; taps < 10 && TapInList(buildings[i], "/BtnUpgrade"); taps++)
            {
            }
        }
    }

    private void CreateTheNextPlanet()
    {
        _player.Tap("UiHud/BtnPrestige");
        _player.WaitUntilTappable("UiPrestigeDetailPopView/BtnPrestige");
        _player.Tap("UiPrestigeDetailPopView/BtnPrestige");

        // The world creates the planet; its words and the tap to go on follow.
        _player.WaitUntilTappable("UiCreatePlanetAniPopView/BtnTap2Continue");
        Assert.Equal(SDPlanet.Get(1)!.Name, _player.TextOf("UiCreatePlanetAniPopView/TextPlanetName"));
        _player.Tap("UiCreatePlanetAniPopView/BtnTap2Continue");
        var revealed = _player.ClaimReveal();
        Assert.Equal(SDPlanet.Get(1)!.PrestigeRewardList.Select(r => r.K).Order(), revealed.Order());

        _player.WaitUntilTappable("UiCreatePlanetAniPopView/BtnNextPlanet");
        _player.Tap("UiCreatePlanetAniPopView/BtnNextPlanet");

        // The flight to the new planet ends with the species it brings within reach.
        _player.WaitUntilTappable("UiUnlockCardsListPopView/BtnTap2Continue");
        var unlocked = _player.WaitUntilShown<UiUnlockCardsListPopView>();
        Assert.Equal(SDCard.GetUnlockCardsByLv(2).Select(c => c.Key), unlocked.Cells.Select(c => c.Card!.Key));
        _player.Tap("UiUnlockCardsListPopView/BtnTap2Continue");
        _player.WaitUntil(() => _player.Scene.PopOuts.Count == 0 && _player.IsShown("UiHud/TextLv"), "the display back on the new planet");
    }

    // Scrolls the building's row into view when the control is there to tap, and taps it when it can be.
    private bool TapInList(string building, string control)
    {
        if (!_player.IsShown(building + control))
        {
            return false;
        }

        _player.ScrollIntoView(building);
        if (!_player.CanTap(building + control))
        {
            return false;
        }

        _player.Tap(building + control);
        return true;
    }

    private static string Lv(int level) => Utils.SafeFormat("FORMAT_LV_INFO".L(), level);
}
