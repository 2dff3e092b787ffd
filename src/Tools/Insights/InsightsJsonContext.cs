using System.Text.Json.Serialization;

namespace ScrapSaucer.Tools.Insights;

/// <summary>Writes the summary as the one JSON object that --json prints.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(PlaySummary))]
internal sealed partial class InsightsJsonContext : JsonSerializerContext
{
}
