using System.Text.Json.Serialization;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// How the services' documents (the configuration document, the analytics lines, the ad networks' settings) are read
/// and written: worked out when the game is built, so nothing is generated at run time. Keys match the fields by exact
/// name; numbers may come as text; comments and trailing commas are allowed.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowReadingFromString,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(RemoteConfigDocument))]
[JsonSerializable(typeof(AnalyticsEntry))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
internal sealed partial class ServicesJson : JsonSerializerContext;
