using Engine.Ui.Sprites;

namespace ZanKit.Services.Localization;

/// <summary>The picture shown in one language.</summary>
public sealed record L10NSprite(SystemLanguage Language, Sprite Sprite);
