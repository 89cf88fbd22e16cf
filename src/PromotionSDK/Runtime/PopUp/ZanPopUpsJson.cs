using System.Text.Json.Serialization;

namespace ZanSDK.Runtime.PopUp;

/// <summary>The pop-up document's reader, made at compile time; enumerations read as names or numbers.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(ZanPopUps))]
internal sealed partial class ZanPopUpsJson : JsonSerializerContext;
