using Engine.Ui.Sprites;
using VS2.Views.UiViews.Common;

namespace VS2.Views.Tests.UiViews;

/// <summary>Every icon the interface names has a picture that decodes, so a new icon without art fails.</summary>
public sealed class InterfaceIconArtTests : IDisposable
{
    public InterfaceIconArtTests() => SpriteLibrary.Clear();

    public void Dispose() => SpriteLibrary.Clear();

    [Fact]
    public void EveryInterfaceIconHasAPicture()
    {
        Assert.Equal(InterfaceIcons.All.Length, InterfaceIcons.All.Distinct(StringComparer.Ordinal).Count());
        Assert.All(InterfaceIcons.All, path => Assert.False(SpriteLibrary.Load(path).IsPlaceholder, $"'{path}' has no picture that decodes under resources/"));
    }
}
