using System.Globalization;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.Rewards;

/// <summary>
/// What a reward holds, inside a detail view: for a loot box its picture, the science it gives, how many card items
/// it holds and the 2-star and 3-star cards it guarantees; for a plain reward its resource and amount.
/// </summary>
public sealed partial class UiLootBoxInfo : ZanView
{
    private const string KeySci = "sci";
    private const string KeyCard = "card";
    private const string Multiply = "×";

    private IReadOnlyList<SNU> _resRewards = [];
    private double _sciAmount;
    private double _cardAmount;
    private double _star2CardAmount;
    private double _star3CardAmount;

    [TemplateRef]
    public SceneObject GoRewardBox { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoRewardRes { get; set; } = null!;

    [TemplateRef]
    public Image ImgBoxIcon { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupSci { get; set; } = null!;

    [TemplateRef]
    public Text TextSciAmount { get; set; } = null!;

    [TemplateRef]
    public Text TextCardItems { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoSpecialCards { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoCardStar2 { get; set; } = null!;

    [TemplateRef]
    public Text TextCardAmountStar2 { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoCardStar3 { get; set; } = null!;

    [TemplateRef]
    public Text TextCardAmountStar3 { get; set; } = null!;

    [TemplateRef]
    public Image ImgRewardResIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextRewardResAmount { get; set; } = null!;

    // The icons beside the science and the card items, drawn from their resource rows.
    public Image? ImgSciIcon { get; set; }

    public Image? ImgCardIcon { get; set; }

    public SDLootBox? BoxInfo { get; private set; }

    /// <summary>
    /// Shows a box (<paramref name="isBox"/>, with <paramref name="info"/>) or the first of <paramref name="resReward"/>.
    /// A science or card amount above 0 shows as a band, else the box's own column; a negative star count takes the
    /// box's guarantee, and 0 hides that star.
    /// </summary>
    public void SetupView(bool isBox, SDLootBox? info, IEnumerable<SNU> resReward, double sciAmount, double cardAmount,
        double star2CardAmount, double start3CardAmount)
    {
        ArgumentNullException.ThrowIfNull(resReward);
        BoxInfo = info;
        _resRewards = [.. resReward];
        _sciAmount = sciAmount;
        _cardAmount = cardAmount;
        _star2CardAmount = star2CardAmount;
        _star3CardAmount = start3CardAmount;
        GoRewardBox.SetActive(isBox);
        GoRewardRes.SetActive(!isBox);
        if (!isBox)
        {
            ShowResource();
            return;
        }

        if (info is null)
        {
            Log.Error("A loot box's contents were asked for without its row in the loot boxes table; nothing is shown");
            GoRewardBox.SetActive(false);
            return;
        }

        if (_star2CardAmount < 0)
        {
            _star2CardAmount = info.MinCountStar2;
        }

        if (_star3CardAmount < 0)
        {
            _star3CardAmount = info.MinCountStar3;
        }

        ShowBox(info);
    }

    private void ShowResource()
    {
        var unit = _resRewards.Count > 0 ? _resRewards[0] : null;
        if (unit is null || SDR.GetResType(unit.K) != EResType.Res || SDR.Get(unit.K) is not { } row)
        {
            Log.Warning($"A reward line was asked for '{unit?.K}', which is no resource row; it is hidden");
            GoRewardRes.SetActive(false);
            return;
        }

        ImgRewardResIcon.Sprite = SpriteHelper.SpriteRIcon4Reward(row);
        TextRewardResAmount.Value = "<color=" + row.NameColor + ">+" + Utils.FormatIntAmount(unit.V) + "</color>";
    }

    private void ShowBox(SDLootBox info)
    {
        ImgBoxIcon.Sprite = SpriteHelper.SpriteBox(info);
        ShowIcon(ImgSciIcon, KeySci);
        ShowIcon(ImgCardIcon, KeyCard);
        GoGroupSci.SetActive(_sciAmount > 0 || !string.IsNullOrWhiteSpace(info.Sci));
        TextSciAmount.Value = _sciAmount > 0 ? Utils.GetBound(_sciAmount) : info.Sci;
        TextCardItems.Value = _cardAmount > 0 ? Utils.GetBound(_cardAmount) : info.Cards;
        GoSpecialCards.SetActive(_star2CardAmount > 0 || _star3CardAmount > 0);
        GoCardStar2.SetActive(_star2CardAmount > 0);
        GoCardStar3.SetActive(_star3CardAmount > 0);
        TextCardAmountStar2.Value = Multiply + _star2CardAmount.ToString(CultureInfo.InvariantCulture);
        TextCardAmountStar3.Value = Multiply + _star3CardAmount.ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowIcon(Image? image, string key)
    {
        if (image is not null && SDR.Get(key) is { } row)
        {
            image.Sprite = SpriteHelper.SpriteRIcon(row);
        }
    }
}
