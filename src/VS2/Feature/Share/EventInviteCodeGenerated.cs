using ZanKit.Events;

namespace VS2;

/// <summary>The generated code.</summary>
public sealed class EventInviteCodeGenerated : ZanP1Event<string>
{
    public EventInviteCodeGenerated(string param)
        : base(param)
    {
    }
}
