using Engine.Scene;

namespace ZanKit.Views.Widgets;

/// <summary>Three values set on a template for whoever needs them.</summary>
public sealed class ValueTag : Component
{
    public int IntValue { get; set; }

    public double DoubleValue { get; set; }

    public string StringValue { get; set; } = "";
}
