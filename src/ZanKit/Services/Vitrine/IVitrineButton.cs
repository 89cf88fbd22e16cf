using Engine.Rendering;

namespace ZanKit.Services.Vitrine;

/// <summary>The visible promotion button: shown and tappable or hidden, with the icon of the app it promotes.</summary>
public interface IVitrineButton
{
    void SetUsable(bool usable);

    void ShowIcon(Texture icon);
}
