using ZanKit.Events;

namespace VS2.Feature.Building;

/// <summary>The region whose building list is shown, by key.</summary>
public sealed class CommandUiActiveFactoryChanged : ZanP1Command<string>
{
    public CommandUiActiveFactoryChanged(string param)
        : base(param)
    {
    }
}
