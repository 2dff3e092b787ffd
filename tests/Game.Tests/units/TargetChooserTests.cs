using System.Globalization;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Tests.City;
using ScrapSaucer.Game.Units;

namespace ScrapSaucer.Game.Tests.Units;

/// <summary>The choice of work the unit saucers and the bot share, from a saucer at the origin.</summary>
public class TargetChooserTests
{
    /// <summary>
    /// A layout is a list of "kind x y z" items separated by '|'. Kinds: part (loose), flying (a part on its way to a
    /// stack), hidden (a part whose object was switched off since the list was made), refused (a part the filter
    /// turns down), easy (a breakable thing), broken (one already broken), open / locked (a building without or
    /// behind its strength lock). The expected choice is the item's position in the layout, or -1 for none.
    /// </summary>
    [Theory]
    [InlineData("easy 2 0 0 | part 9 0 0", 1)] // a loose part comes before a nearer breakable thing
    [InlineData("part 9 0 0 | part 4 0 3", 1)]
    [InlineData("part 3 20 0 | part 4 0 0", 0)] // height does not count: the saucer flies above
    [InlineData("part 0 0 5 | part 5 0 0", 0)] // a tie goes to the first listed
    [InlineData("flying 1 0 0 | hidden 1 0 1 | easy 5 0 0", 2)]
    [InlineData("refused 1 0 0 | part 6 0 0", 1)]
    [InlineData("locked 2 0 0 | broken 1 0 0 | easy 5 0 0", 2)]
    [InlineData("open 2 0 0 | easy 5 0 0", 0)]
    [InlineData("locked 2 0 0 | broken 1 0 0", -1)]
    [InlineData("", -1)]
    public void The_nearest_open_loose_part_is_chosen_else_the_nearest_open_breakable_thing(string layout, int expected)
    {
        var (items, refused) = Build(layout);

        var chosen = TargetChooser.Nearest(Vector3.Zero, Parts(items), Breakables(items), new Refusing(refused), out var distance);

        Assert.Equal(expected < 0 ? null : items[expected], chosen);
        var expectedDistance = expected < 0 ? float.MaxValue : new Vector2(items[expected].Transform.Position.X, items[expected].Transform.Position.Z).Length();
        Assert.Equal(expectedDistance, distance, 4);
    }

    [Fact]
    public void Without_breakables_only_loose_parts_count()
    {
        var (items, refused) = Build("easy 1 0 0 | flying 2 0 0");

        Assert.Null(TargetChooser.Nearest(Vector3.Zero, Parts(items), null, new Refusing(refused), out _));
        Assert.Same(items[0], TargetChooser.Nearest(Vector3.Zero, Parts(items), Breakables(items), new Refusing(refused), out _));
    }

    [Fact]
    public void A_target_stalls_once_it_has_not_come_closer_for_longer_than_the_patience()
    {
        var progress = new TargetProgress();
        progress.Restart(10f, now: 0f);

        // Hovering about the same distance does not count as coming closer.
        Assert.False(progress.HasStalled(9.9f, now: 4f, patience: 5f));
        Assert.True(progress.HasStalled(9.8f, now: 5.1f, patience: 5f));
        // A real gain starts the wait again.
        Assert.False(progress.HasStalled(9f, now: 6f, patience: 5f));
        Assert.False(progress.HasStalled(9f, now: 11f, patience: 5f));
        Assert.True(progress.HasStalled(9f, now: 11.1f, patience: 5f));
    }

    private static (List<Component> Items, HashSet<Component> Refused) Build(string layout)
    {
        var scene = new CityScene();
        var items = new List<Component>();
        var refused = new HashSet<Component>();
        foreach (var entry in layout.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var at = new Vector3(Number(words[1]), Number(words[2]), Number(words[3]));
            Component item = words[0] switch
            {
                "part" or "flying" or "hidden" or "refused" => MakePart(at),
                "easy" or "broken" => scene.MakeEasyObject(at),
                "open" => scene.MakeBuilding(at, activeStrength: 0),
                "locked" => scene.MakeBuilding(at, activeStrength: 3),
                _ => throw new ArgumentException($"unknown kind '{words[0]}'", nameof(layout)),
            };

            switch (words[0])
            {
                case "flying":
                    ((Part)item).SetEnable(new GameObject("fly point").Transform, new GameObject("slot").Transform, 0.5f);
                    break;
                case "hidden":
                    item.GameObject.SetActive(false);
                    break;
                case "refused":
                    refused.Add(item);
                    break;
                case "broken":
                    ((DestructableObject)item).ActivateParts();
                    break;
            }

            items.Add(item);
        }

        return (items, refused);
    }

    private static Part MakePart(Vector3 at)
    {
        var go = new GameObject("part");
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<Rigidbody>();
        go.AddComponent<BoxCollider>();
        var part = go.AddComponent<Part>();
        go.SetActive(true);
        return part;
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static List<Part> Parts(List<Component> items) => items.OfType<Part>().ToList();

    private static List<DestructableObject> Breakables(List<Component> items) => items.OfType<DestructableObject>().ToList();

    private sealed class Refusing(HashSet<Component> refused) : ITargetFilter
    {
        public bool Allows(Component target) => !refused.Contains(target);
    }
}
