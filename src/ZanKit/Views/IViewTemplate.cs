using Engine.Scene;

namespace ZanKit.Views;

/// <summary>
/// A view whose template is built in code beside it (its "Template" partial file): the builder creates the
/// object tree, sets every <see cref="TemplateRefAttribute"/> reference and returns the view on the root.
/// </summary>
public interface IViewTemplate<TSelf>
    where TSelf : Component, IViewTemplate<TSelf>
{
    static abstract TSelf BuildTemplate();
}
