namespace Engine.Platform;

/// <summary>What to share; each part is null when it was not given.</summary>
public sealed record ShareRequest(string? FilePath, string? Subject, string? Text, string? Url);
