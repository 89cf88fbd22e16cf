/*
 * Answers CommandGenerateInviteCode and hands the code to listeners as its parameter.
 */
using ZanKit.Events;

namespace VS2.Feature.Share;

/// <summary>The generated code.</summary>
public sealed class EventInviteCodeGenerated : ZanP1Event<string>
{
    public EventInviteCodeGenerated(string param)
        : base(param)
    {
    }
}
