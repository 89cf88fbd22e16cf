using Engine.Scene;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>One page's dot under the gallery: the dot and its two looks.</summary>
public sealed record DotElem(SceneObject DotElemRoot, SceneObject DotSmall, SceneObject DotBig);
