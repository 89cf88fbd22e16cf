namespace ZanKit.Alpha;

/// <summary>Marks a component class whose state an archivable entity may write to and read from JSON.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ArchivableDataAttribute : Attribute;
