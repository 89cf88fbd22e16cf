using System.Text.Json.Serialization;

namespace VS2.GameServices.Backend;

/// <summary>The local backend's file, read and written by code made at compile time (no reflection at start).</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(LocalBackendState))]
internal sealed partial class LocalBackendJson : JsonSerializerContext;
