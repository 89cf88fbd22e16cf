namespace ZanKit.Views;

/// <summary>
/// Marks a view's reference to a part of its template (a button, a label, a child view). The template's builder
/// sets it; a view created without it fails at creation, naming the view and the reference.
/// </summary>
[AttributeUsage(AttributeTargets.Property, Inherited = true)]
public sealed class TemplateRefAttribute : Attribute;
