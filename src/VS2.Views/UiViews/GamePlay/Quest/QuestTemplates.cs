using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Quest;

/// <summary>The templates of the quest views.</summary>
public static class QuestTemplates
{
    public static void Register() => ViewTemplates.Register<UiQuestDetailPopView>();
}
