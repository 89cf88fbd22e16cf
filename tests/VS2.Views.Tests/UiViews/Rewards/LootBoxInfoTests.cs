/*
 * Checks a reward summary by building a fresh UiLootBoxInfo, calling SetupView once and reading
 * which groups are active and what their texts say. The same view has two faces, a box and a plain
 * resource, and the first argument picks one; a missing row must hide both. Box cases use table
 * rows, except one whose row is made by hand to reach a combination of its own.
 */
using Engine.Ui.Layout;
using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.UiViews.Rewards;
using ZanKit.Libs.StaticTable;
using ZanKit.Services;

namespace VS2.Views.Tests.UiViews.Rewards;

/// <summary>The summary of what a reward holds: a box's science, card items and guaranteed stars, or one resource.</summary>
public sealed class LootBoxInfoTests : ViewFixture
{
    /// <summary>
    /// The value is thrown away; the read itself is wanted, ahead of the table look-ups in the
    /// tests.
    /// </summary>
    public LootBoxInfoTests() => _ = Game;

    /// <summary>
    /// A -1 leaves a figure to the box's own row, while a positive one replaces it: 120 science
    /// shows as "120~140" and 9 cards as "8~10". Zero differs by figure: in the last row zero
    /// science and cards still show "150~250" and "36", but zero two-star cards hide their line.
    /// </summary>
    [Theory]
    [InlineData("loot_box_1", -1, -1, -1, -1, "50~100", "16", "×3", "")]
    [InlineData("loot_box_3", -1, -1, -1, -1, "400~600", "78", "×20", "×6")]
    [InlineData("loot_box_3", 120, 9, 0, 0, "120~140", "8~10", "", "")]
    [InlineData("loot_box_2", 0, 0, 0, 4, "150~250", "36", "", "×4")]
    public void ABoxShowsItsScienceItsCardItemsAndTheStarsItGuarantees(string box, double sci, double cards, double star2, double star3,
        string sciText, string cardsText, string star2Text, string star3Text)
    {
        var info = Info();

        info.SetupView(true, SDLootBox.Get(box), [], sci, cards, star2, star3);

        Assert.Equal((true, false), (info.GoRewardBox.ActiveSelf, info.GoRewardRes.ActiveSelf));
        Assert.Same(SpriteHelper.SpriteBox(SDLootBox.Get(box)!), info.ImgBoxIcon.Sprite);
        Assert.Equal((true, sciText, cardsText), (info.GoGroupSci.ActiveSelf, info.TextSciAmount.Value, info.TextCardItems.Value));
        // The group around the stars shows as soon as either line has something to say.
        Assert.Equal(star2Text.Length > 0 || star3Text.Length > 0, info.GoSpecialCards.ActiveSelf);
        Assert.Equal((star2Text.Length > 0, star3Text.Length > 0), (info.GoCardStar2.ActiveSelf, info.GoCardStar3.ActiveSelf));
        // A hidden line's text is not read but counts as empty, so leftover text in it does not
        // matter.
        Assert.Equal(star2Text, info.GoCardStar2.ActiveSelf ? info.TextCardAmountStar2.Value : "");
        Assert.Equal(star3Text, info.GoCardStar3.ActiveSelf ? info.TextCardAmountStar3.Value : "");
    }

    [Fact]
    public void ABoxWithoutScienceAndOnlyAThreeStarGuaranteeShowsJustThat()
    {
        // In this row the empty science cell hides that group, and the guarantee "2:0,3:2" gives
        // no two-star line and "×2" for three stars.
        var box = new SDLootBox();
        var cells = new Dictionary<string, string>
        {
            ["id"] = "99", ["key"] = "loot_rare_only", ["kinds_determined"] = "3:1", ["kinds_random_w"] = "3:1", ["kinds_random_n"] = "0",
            ["counts_determined"] = "2:0,3:2", ["counts_random_w"] = "3:1", ["counts_random_n"] = "0", ["sci"] = "", ["cards"] = "2",
            ["materials"] = "", ["box_sprite"] = "Sprites/Boxes/box_single_3", ["name_key"] = "BOX_NAME_3", ["name_color"] = "#FFC94D",
        };
        // Keys and Values of one dictionary enumerate in the same order, which keeps each cell
        // under its column.
        box.Init(new TsvRow(new TsvColumns([.. cells.Keys]), [.. cells.Values]));
        var info = Info();

        info.SetupView(true, box, [], -1, -1, -1, -1);

        Assert.Equal((false, true, false, true, "×2"),
            (info.GoGroupSci.ActiveSelf, info.GoSpecialCards.ActiveSelf, info.GoCardStar2.ActiveSelf, info.GoCardStar3.ActiveSelf, info.TextCardAmountStar3.Value));
    }

    /// <summary>
    /// The second case holds two resources, and only the first, hc, gives the text, colour and
    /// icon.
    /// </summary>
    [Theory]
    [InlineData("sci:1500", "<color=#5CE1FF>+1500</color>", "sci")]
    [InlineData("hc:25,sci:100", "<color=#FF5CD6>+25</color>", "hc")]
    public void APlainRewardShowsItsFirstResourceInTheResourcesColour(string rewards, string text, string icon)
    {
        var info = Info();

        info.SetupView(false, null, RewardRevealFixture.Units(rewards), 0, 0, 0, 0);

        Assert.Equal((false, true, text), (info.GoRewardBox.ActiveSelf, info.GoRewardRes.ActiveSelf, info.TextRewardResAmount.Value));
        Assert.Same(SpriteHelper.SpriteRIcon4Reward(SDR.Get(icon)!), info.ImgRewardResIcon.Sprite);
    }

    /// <summary>
    /// Three ways to have nothing to show: a box without a row, an empty reward, and a card where a
    /// plain resource is expected. The box case must log an error, the others a warning.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "")]
    [InlineData(false, "card.1101:2")]
    public void ARewardWithoutItsRowHidesItsLineRatherThanFailing(bool isBox, string rewards)
    {
        var log = new TestSupport.RecordingLog();
        // Installed before SetupView so that the message lands in this log, while the fixture's
        // own Errors must stay empty.
        ZanServices.LogService = log;
        var info = Info();

        info.SetupView(isBox, null, rewards.Length == 0 ? [] : RewardRevealFixture.Units(rewards), 0, 0, 0, 0);

        Assert.Equal((false, false), (info.GoRewardBox.ActiveSelf, info.GoRewardRes.ActiveSelf));
        Assert.NotEmpty(isBox ? log.Errors : log.Warnings);
        Assert.Empty(Errors);
    }

    [Fact]
    public void EveryTextFitsInEveryLanguage()
    {
        // loot_box_3 fills the science, card and both star lines at once; the second pass covers
        // the resource face with a six-digit amount.
        AssertTextsFitInEveryLanguage(() =>
        {
            var info = Info();
            info.SetupView(true, SDLootBox.Get("loot_box_3"), [], -1, -1, -1, -1);
            return info;
        });
        AssertTextsFitInEveryLanguage(() =>
        {
            var info = Info();
            info.SetupView(false, null, [new SNU("sci", 123_456)], 0, 0, 0, 0);
            return info;
        });
    }

    /// <summary>
    /// Steps one frame after building, so the view has already run once when a test sets it up.
    /// </summary>
    private UiLootBoxInfo Info()
    {
        var info = UiLootBoxInfo.Build(Scene.DefaultCanvas, "BoxInfo", Anchor.MiddleCenter, System.Numerics.Vector2.Zero);
        Step();
        return info;
    }
}
