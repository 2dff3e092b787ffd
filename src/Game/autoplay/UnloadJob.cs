using System.Numerics;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>Unloading: over the trash collector the stack empties by itself, so the job is only getting there.</summary>
internal static class UnloadJob
{
    public static Vector3? Destination(LevelView level) => level.Trash?.Transform.Position;
}
