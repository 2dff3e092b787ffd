/*
 * Turns analytics enumeration values into the text written to the report file. Listed values
 * return a literal; an unlisted one falls back to ToString, which gives its number when the
 * enumeration has no name for it.
 */
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Desktop.Analytics;

/// <summary>The names the analytics file gives the SDK's enumerations: constants, where ToString would box.</summary>
internal static class AnalyticsNames
{
    public static string Of(ItemUpgradeKind kind) => kind switch
    {
        ItemUpgradeKind.Item => "Item",
        ItemUpgradeKind.Upgrade => "Upgrade",
        _ => kind.ToString(),
    };

    public static string Of(ResourceFlowKind kind) => kind switch
    {
        ResourceFlowKind.Source => "Source",
        ResourceFlowKind.Sink => "Sink",
        _ => kind.ToString(),
    };

    public static string Of(AnalyticsReason reason) => reason switch
    {
        AnalyticsReason.Progression => "Progression",
        _ => reason.ToString(),
    };
}
