using System.Numerics;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Quest;

/// <summary>A tick on the quest ring between two quests' shares.</summary>
public sealed class UiQuestProgressSeparator : ZanView
{
    /// <summary>Turns the tick <paramref name="rotationZ"/> degrees clockwise from the top.</summary>
    public void SetupView(float rotationZ) => Transform.LocalEulerAngles = new Vector3(0f, 0f, -rotationZ);
}
