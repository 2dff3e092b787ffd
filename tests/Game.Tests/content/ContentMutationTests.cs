using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.Content;

/// <summary>
/// Every field of every shipped content file, mutated one at a time. Walking the files' own trees covers new fields
/// without a change here. A null, a wrong type or a huge number must be refused naming the file and that field; a
/// removed field or a negative number may be fine (optional fields, coordinates) but if refused, by file and field.
/// </summary>
public sealed class ContentMutationTests
{
    // Workers try the fields of one file side by side, each with its own copy of the content in memory; the rows
    // themselves run side by side too, so a few workers each keep the cores busy without crowding them.
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    public static TheoryData<string, string> Mutations()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in ShippedFiles())
        {
            var tree = JsonNode.Parse(File.ReadAllText(Path.Combine(GameContent.DefaultDirectory(), file)))!;
            foreach (var mutation in new[] { "remove", "null", "wrong type", "negative", "1e9", "1e30" })
            {
                // levels.json holds no numbers: no number mutation applies to it.
                if (Fields(tree).Any(field => Mutate(tree.DeepClone(), field, mutation)))
                {
                    cases.Add(file, mutation);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Mutations))]
    public void EveryFieldMutatedIsRefusedByFileAndFieldOrStillLoads(string file, string mutation)
    {
        var display = Path.Combine("content", file);
        var mustRefuse = mutation is not ("remove" or "negative");
        var faults = new ConcurrentBag<string>();
        var tried = 0;

        var parsed = JsonNode.Parse(File.ReadAllText(Path.Combine(GameContent.DefaultDirectory(), file)))!;
        var fields = Fields(parsed).ToArray();
        System.Threading.Tasks.Parallel.For(0, Workers, new System.Threading.Tasks.ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            var content = new OneFileRewritten(GameContent.DefaultDirectory());
            for (var i = worker; i < fields.Length; i += Workers)
            {
                var field = fields[i];
                var root = parsed.DeepClone();
                if (!Mutate(root, field, mutation))
                {
                    continue;
                }

                System.Threading.Interlocked.Increment(ref tried);
                content.Rewrite(file, root.ToJsonString());
                try
                {
                    GameContent.Load(content);
                    if (mustRefuse)
                    {
                        faults.Add($"{field}: loaded");
                    }
                }
                catch (ContentException refused)
                {
                    // A removed field refused for its value, not its absence, lost the default it should have had.
                    var lostDefault = mutation == "remove" && refused.Field == field && refused.Problem != "is missing";
                    if (refused.File != display || refused.Field.Length == 0 || (mustRefuse && !Names(refused.Field, field)) || lostDefault)
                    {
                        faults.Add($"{field}: refused as '{refused.Message}'");
                    }
                }
                catch (Exception other)
                {
                    faults.Add($"{field}: {other.GetType().Name}: {other.Message}");
                }
            }
        });

        var sorted = faults.Order(StringComparer.Ordinal).ToArray();
        Assert.True(sorted.Length == 0, $"{sorted.Length} of {tried} mutations went wrong:\n" + string.Join('\n', sorted.Take(40)));
    }

    private static string[] ShippedFiles()
    {
        var directory = GameContent.DefaultDirectory();
        var files = new List<string> { "balance.json", "levels.json" };
        foreach (var level in Directory.GetFiles(Path.Combine(directory, "levels"), "*.json"))
        {
            files.Add(Path.Combine("levels", Path.GetFileName(level)));
        }

        return files.ToArray();
    }

    // A refusal names the field itself or the object or list that holds it.
    private static bool Names(string named, string field) =>
        named == field || field.StartsWith(named + ".", StringComparison.Ordinal) || field.StartsWith(named + "[", StringComparison.Ordinal);

    /// <summary>Every node's path below the root, in the validators' own notation: a.b[2].c.</summary>
    private static IEnumerable<string> Fields(JsonNode node, string path = "")
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, child) in obj)
                {
                    var childPath = path.Length == 0 ? name : path + "." + name;
                    yield return childPath;
                    foreach (var below in Fields(child!, childPath))
                    {
                        yield return below;
                    }
                }

                break;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    var childPath = string.Create(CultureInfo.InvariantCulture, $"{path}[{i}]");
                    yield return childPath;
                    foreach (var below in Fields(array[i]!, childPath))
                    {
                        yield return below;
                    }
                }

                break;
        }
    }

    private static bool Mutate(JsonNode root, string field, string mutation)
    {
        var (parent, key, index) = Locate(root, field);
        var current = key is not null ? parent[key] : parent[index];
        JsonNode? replacement;
        switch (mutation)
        {
            case "remove":
                if (parent is JsonObject obj)
                {
                    obj.Remove(key!);
                }
                else
                {
                    ((JsonArray)parent).RemoveAt(index);
                }

                return true;
            case "null":
                replacement = null;
                break;
            case "wrong type":
                replacement = current is JsonValue value && value.TryGetValue<string>(out _) ? JsonValue.Create(12345) : JsonValue.Create("not this");
                break;
            case "negative":
                if (current is not JsonValue number || !number.TryGetValue<double>(out var d))
                {
                    return false;
                }

                replacement = JsonValue.Create(-Math.Abs(d) - 1);
                break;
            default:
                if (current is not JsonValue huge || !huge.TryGetValue<double>(out _))
                {
                    return false;
                }

                replacement = JsonNode.Parse(mutation);
                break;
        }

        if (key is not null)
        {
            parent[key] = replacement;
        }
        else
        {
            parent[index] = replacement;
        }

        return true;
    }

    private static (JsonNode Parent, string? Key, int Index) Locate(JsonNode root, string field)
    {
        JsonNode parent = root;
        string? key = null;
        var index = -1;
        var position = 0;
        while (position < field.Length)
        {
            if (key is not null || index >= 0)
            {
                parent = key is not null ? parent[key]! : parent[index]!;
                key = null;
                index = -1;
            }

            if (field[position] == '[')
            {
                var close = field.IndexOf(']', position);
                index = int.Parse(field.AsSpan(position + 1, close - position - 1), CultureInfo.InvariantCulture);
                position = close + 1;
            }
            else
            {
                if (field[position] == '.')
                {
                    position++;
                }

                var end = field.IndexOfAny(['.', '['], position);
                end = end < 0 ? field.Length : end;
                key = field[position..end];
                position = end;
            }
        }

        return (parent, key, index);
    }
}

