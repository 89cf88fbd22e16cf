using Engine.Scene;
using Engine.Ui.Templates;
using VS2.Views.UiViews;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews;

/// <summary>Every family's templates build in the game's look, their views created with every reference set.</summary>
public sealed class GameTemplatesTests : ViewFixture
{
    public static TheoryData<string> Templates()
    {
        GameTemplates.Register();
        return [.. ViewTemplates.Names];
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryRegisteredTemplateBuildsWithItsReferencesSet(string template)
    {
        var root = TemplateRegistry.Instantiate(template);
        Step();

        Assert.True(Errors.Count == 0, string.Join("\n", Errors));
        SceneObject.DestroyImmediate(root);
    }
}
