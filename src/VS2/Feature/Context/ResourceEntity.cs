namespace VS2.Feature.Context;

/// <summary>A resource as an object of its own. Resources live as inventory amounts instead, so nothing makes one.</summary>
public sealed class ResourceEntity
{
}
