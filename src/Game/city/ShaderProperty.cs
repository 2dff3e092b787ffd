namespace ScrapSaucer.Game.City;

/// <summary>Stable ids for material property names, the same in every run and on every machine.</summary>
public static class ShaderProperty
{
    /// <summary>The id of "_Color", the one colour property the engine's materials have.</summary>
    public static readonly int Color = ToId("_Color");

    /// <summary>FNV-1a over the name's characters; string.GetHashCode changes from run to run.</summary>
    public static int ToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        for (var i = 0; i < name.Length; i++)
        {
            hash = (hash ^ name[i]) * 16777619u;
        }

        return unchecked((int)hash);
    }
}
