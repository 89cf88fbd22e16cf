using ZanKit.Libs.StaticTable;

namespace VS2;

/// <summary>A tutorial-step row (table "tutorials").</summary>
public sealed class SDTutorial : InfoObject<SDTutorial>
{
}
