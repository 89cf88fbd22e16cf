/*
 * Checks the three fills, the count and the separators of the quest ring against the quests of the
 * planet. ShowRing builds the ring in a holder box and binds it to the game; the tests then move
 * quests along with Reach and Claim, or change the planet and emit the event for it. The planet's
 * ProgressTotalValue serves as the number of quests, so one quest is worth one part in that many.
 */
using System.Numerics;
using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Quest;

namespace VS2.Views.Tests.UiViews.GamePlay.Quest;

/// <summary>The quest ring around the planet's picture: a share per quest, filled as quests are done and claimed.</summary>
public sealed class QuestRingTests : QuestFixture
{
    // On planet 2, with its quests: done but not claimed, claimed; the fills and the count shown.
    [Theory]
    [InlineData(0, 0, "0/{0}")]
    [InlineData(1, 0, "0/{0}")]
    [InlineData(1, 2, "2/{0}")]
    public void TheRingFillsByQuestsDoneAndClaimed(int done, int claimed, string count)
    {
        PrestigeTo(2);
        var ring = ShowRing();
        var quests = Game.GetPrestige().ProgressTotalValue;
        var keys = Game.GetQuestsByRowId().Select(q => q.Id).ToList();
        foreach (var key in keys.Take(claimed))
        {
            Claim(key);
        }

        // Read again after the claims, so the quests only reached are never among those claimed.
        // With done 1 and claimed 2, the completed fill is 3 shares, the claimed fill 2, and the
        // planet's picture is 2 shares short of full.
        foreach (var key in Game.GetShowingQuests().Select(q => q.Id).Take(done).ToList())
        {
            Reach(key);
        }

        Assert.Equal((float)(done + claimed) / quests, ring.ImgCompletedProgress.FillAmount, 0.0001f);
        Assert.Equal((float)claimed / quests, ring.ImgClaimedProgress.FillAmount, 0.0001f);
        Assert.Equal(1f - (float)claimed / quests, ring.ImgPlanetProgress.FillAmount, 0.0001f);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, count, quests), ring.TextProgress.Value);
        // One separator per quest, evenly spaced and turning to the negative side: four quests
        // would give 0, -90, -180 and -270 degrees.
        Assert.Equal(Enumerable.Range(0, quests).Select(i => -360f / quests * i), ring.Separators.Select(s => s.Transform.LocalEulerAngles.Z), new AngleComparer());
    }

    [Fact]
    public void EveryQuestClaimedHidesTheCountAndClearsThePlanet()
    {
        var ring = ShowRing();

        // The showing quests are asked for anew on each pass, since a claim can bring in quests
        // that were waiting. The loop ends when none is left.
        while (Game.GetShowingQuests() is [var next, ..])
        {
            Claim(next.Id);
        }

        Assert.True(Game.GetPrestige().CanPrestige, "the planet is done");
        Assert.Equal((1f, 0f, false), (ring.ImgClaimedProgress.FillAmount, ring.ImgPlanetProgress.FillAmount, ring.GoCount.ActiveSelf));
    }

    // The planet beyond the last has no quests: nothing to share out, and nothing divided by nothing.
    [Fact]
    public void APlanetWithoutQuestsShowsAnEmptyRingWithoutACount()
    {
        var ring = ShowRing();
        var prestige = Game.GetPrestige();
        new GameDeveloper(Game).SetPlanetLevel(SDPlanet.SDInInDev.Level);
        // Set before the event is emitted, so that the ring already finds a total of zero when it
        // hears of the new planet.
        prestige.ProgressTotalValue = 0;

        Game.EmitEvent(new EventDidPrestige());
        Step();

        Assert.Equal((0f, 0f, 0f), (ring.ImgCompletedProgress.FillAmount, ring.ImgClaimedProgress.FillAmount, ring.ImgPlanetProgress.FillAmount));
        Assert.False(ring.GoCount.ActiveSelf, "no count");
        Assert.All(ring.Separators, s => Assert.False(s.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AClosedRingLeavesNothingBehind()
    {
        var ring = ShowRing();
        AssertClosedLeavingNothingBehind(ring, ring.DestroyView);
    }

    private UiQuestProgress ShowRing()
    {
        UiQuestProgress ring;
        using (Host.Loop.Build())
        {
            var holder = Engine.Ui.Style.UiBuilder.Box(Scene.DefaultCanvas, "Emblem", Engine.Ui.Layout.Anchor.MiddleCenter, Vector2.Zero, new Vector2(176, 176));
            ring = UiQuestProgress.Build(holder.SceneObject);
        }

        ring.SetupView(Game);
        Step();
        return ring;
    }

    private sealed class AngleComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(Normalize(x) - Normalize(y)) < 0.01f;

        /// <summary>
        /// Angles within a tolerance count as equal and equal values must share a hash, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode(float obj) => 0;

        /// <summary>
        /// The remainder keeps the sign of the angle in C#, hence the added turn: -90 gives -90,
        /// then 270, and 270 stays 270.
        /// </summary>
        private static float Normalize(float angle) => ((angle % 360f) + 360f) % 360f;
    }
}
