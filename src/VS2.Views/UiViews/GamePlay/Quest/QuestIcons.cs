using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Quest;
using VS2.Infos;
using VS2.Views.UiViews.Common;

namespace VS2.Views.UiViews.GamePlay.Quest;

/// <summary>What a quest is about, as its row and its detail show it: a resource, cards or a building.</summary>
internal static class QuestIcons
{
    /// <summary>Shows the one icon of the quest's type; a target without a row shows none.</summary>
    public static void Show(QuestEntity quest, Image res, Image card, Image building)
    {
        var sd = quest.Sd;
        var type = sd.QuestType?.Id ?? 0;
        var resource = type is SDQuestType.CollectRes or SDQuestType.SpendRes ? SDR.Get(sd.Target) : null;
        var row = type == SDQuestType.BuildingLevel ? SDBuilding.Get(sd.Target) : null;
        res.SceneObject.SetActive(resource is not null);
        card.SceneObject.SetActive(type is SDQuestType.CollectCards or SDQuestType.UpgradeCards);
        building.SceneObject.SetActive(row is not null);
        if (resource is not null)
        {
            res.Sprite = SpriteHelper.SpriteRIcon(resource);
        }

        if (row is not null)
        {
            building.Sprite = SpriteHelper.SpriteBuildingIcon(row);
        }
    }

    /// <summary>The three icons in <paramref name="frame"/>, inset by <paramref name="inset"/>, hidden until a quest picks one; cards wear the cards tab's icon.</summary>
    public static (Image Res, Image Card, Image Building) Build(SceneObject frame, float inset) =>
        (Icon(frame, "IconRes", null, inset), Icon(frame, "IconCard", SpriteLibrary.Load(InterfaceIcons.TabCards), inset), Icon(frame, "IconBuilding", null, inset));

    /// <summary>"value/total" of the quest's progress; a building levelled past the goal reads as the goal reached.</summary>
    public static string ProgressText(QuestEntity quest) =>
        Utils.FormatIntAmount(Math.Min(quest.Progress.Value, quest.Progress.TotalValue)) + "/" + Utils.FormatIntAmount(quest.Progress.TotalValue);

    /// <summary>The share of the goal reached, 0 for a goal of nothing.</summary>
    public static float Share(QuestEntity quest)
    {
        var progress = quest.Progress;
        return progress.TotalValue > 0 ? (float)(progress.Value / progress.TotalValue) : 0f;
    }

    private static Image Icon(SceneObject parent, string name, Sprite? sprite, float inset)
    {
        var rect = UiBuilder.Stretched(parent, name);
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        var image = UiBuilder.Image(rect, Color.White, sprite);
        rect.SceneObject.SetActive(false);
        return image;
    }
}
