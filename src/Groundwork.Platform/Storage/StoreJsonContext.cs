using System.Text.Json.Serialization;

namespace Groundwork.Platform.Storage;

[JsonSerializable(typeof(StoreDocument))]
[JsonSourceGenerationOptions(
    WriteIndented = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
internal sealed partial class StoreJsonContext : JsonSerializerContext
{
}
