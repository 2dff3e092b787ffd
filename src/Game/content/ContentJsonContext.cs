using System.Text.Json.Serialization;

namespace ScrapSaucer.Game.Content;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(BalanceData))]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(LevelListData))]
internal sealed partial class ContentJsonContext : JsonSerializerContext
{
}
