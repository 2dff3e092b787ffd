using System.Reflection;
using System.Security.Cryptography;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>
/// The version a replay needs: the product version with the source revision it was built from, and the identity
/// of the compiled engine and game. A replay of inputs plays the same only on the same code, so the revision tells
/// which one to check out, and the identity catches uncommitted changes to how the world steps.
/// </summary>
public static class GameBuild
{
    private const int RevisionDigits = 12;

    public static string Version { get; } = Compute();

    private static string Compute()
    {
        var game = typeof(GameSession).Assembly;
        var product = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? game.GetName().Version?.ToString()
            ?? "0";
        var plus = product.IndexOf('+', StringComparison.Ordinal);
        if (plus >= 0 && product.Length > plus + 1 + RevisionDigits)
        {
            product = product[..(plus + 1 + RevisionDigits)];
        }

        // Builds are deterministic: the same sources give the same module identities.
        Span<byte> ids = stackalloc byte[32];
        typeof(World).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(ids);
        game.ManifestModule.ModuleVersionId.TryWriteBytes(ids[16..]);
        return $"{product} build {Convert.ToHexStringLower(SHA256.HashData(ids).AsSpan(0, 4))}";
    }
}
