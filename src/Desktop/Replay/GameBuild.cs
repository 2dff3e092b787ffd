using System.Reflection;
using System.Security.Cryptography;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>
/// The version a replay needs: the product version and the identity of the compiled engine and game. Builds are
/// deterministic, so the same sources give the same identity, and any change to how the world steps gives another.
/// </summary>
public static class GameBuild
{
    public static string Version { get; } = Compute();

    private static string Compute()
    {
        var game = typeof(GameSession).Assembly;
        var product = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? game.GetName().Version?.ToString()
            ?? "0";
        // The informational version may carry a source revision after '+'; the module identities below cover it.
        var plus = product.IndexOf('+', StringComparison.Ordinal);
        if (plus >= 0)
        {
            product = product[..plus];
        }

        Span<byte> ids = stackalloc byte[32];
        typeof(World).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(ids);
        game.ManifestModule.ModuleVersionId.TryWriteBytes(ids[16..]);
        return $"{product}-{Convert.ToHexStringLower(SHA256.HashData(ids).AsSpan(0, 4))}";
    }
}
