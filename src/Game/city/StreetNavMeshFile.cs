using System.Numerics;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.City;

/// <summary>
/// A level's street mesh baked offline, beside its level file as LEVEL.streets: a header, the fingerprint of the level's
/// ground and buildings it was built from, the mesh and the cut-outs. A level changed since the bake no longer matches
/// the fingerprint, so its file is passed over and the mesh is built at load as before.
/// </summary>
public static class StreetNavMeshFile
{
    public const string Extension = ".streets";

    private const uint Magic = 0x54525453; // "STRT"
    private const int FormatVersion = 1;
    private const int MaxPoints = 1 << 20;

    public static byte[] Bytes(StreetNavMesh streets, LevelData level)
    {
        ArgumentNullException.ThrowIfNull(streets);
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write(Magic);
            writer.Write(FormatVersion);
            writer.Write(StreetNavMesh.Fingerprint(level));
            NavMeshFile.Write(streets.Mesh, writer);
            writer.Write(streets.Cutouts.Count);
            foreach (var cutout in streets.Cutouts)
            {
                writer.Write(cutout.Length);
                foreach (var p in cutout)
                {
                    writer.Write(p.X);
                    writer.Write(p.Y);
                }
            }
        }

        return stream.ToArray();
    }

    /// <summary>
    /// The baked mesh when <paramref name="data"/> holds one made from this very level; null when there is none or it
    /// is stale, with <paramref name="problem"/> saying why a file that is there cannot be used.
    /// </summary>
    public static StreetNavMesh? Read(byte[]? data, LevelData level, out string? problem)
    {
        problem = null;
        if (data is null)
        {
            return null;
        }

        try
        {
            using var reader = new BinaryReader(new MemoryStream(data, writable: false));
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != FormatVersion)
            {
                problem = "is not a street mesh of this version";
                return null;
            }

            if (reader.ReadUInt64() != StreetNavMesh.Fingerprint(level))
            {
                problem = "was baked from another version of the level";
                return null;
            }

            var mesh = NavMeshFile.Read(reader);
            var cutouts = new List<Vector2[]>(Count(reader));
            for (var i = cutouts.Capacity; i > 0; i--)
            {
                var points = new Vector2[Count(reader)];
                for (var p = 0; p < points.Length; p++)
                {
                    points[p] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                }

                cutouts.Add(points);
            }

            if (reader.BaseStream.Position != data.Length)
            {
                problem = "has bytes after its mesh";
                return null;
            }

            return StreetNavMesh.FromBaked(mesh, cutouts);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
        {
            problem = e is EndOfStreamException ? "ends early" : e.Message;
            return null;
        }
    }

    private static int Count(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        return count is >= 0 and <= MaxPoints ? count : throw new InvalidDataException($"{count} is not a count of points");
    }
}
