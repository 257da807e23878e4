using System.Text.Json.Serialization;

namespace Boomtoss.Desktop.Hosting;

/// <summary>How the list of buttons is written for tools: indented, in camel case, worked out when the game is built.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(List<UiDump.ButtonEntry>))]
internal sealed partial class UiDumpJson : JsonSerializerContext;
