namespace Engine.Ui.Templates;

/// <summary>Marks a field that a copy of the object does not take over (caches, runtime state): the copy keeps its own.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
