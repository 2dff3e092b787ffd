/*
 * Checks the two type queries of World against objects that are created, moved, hidden, destroyed
 * or unloaded between calls, so an answer remembered from an earlier query would fail.
 * FindObjectsOfType fills the caller's list in creation order, while FindFirstObjectOfType goes by
 * hierarchy order. Both leave out inactive objects unless asked for them, and destroyed objects
 * drop out once a step has carried out the destruction.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Engine.Tests.Core;

public class FindObjectsOfTypeTests
{
    private sealed class Marker : Behaviour
    {
    }

    /// <summary>
    /// A second type, there to show that queries do not pick up other behaviours.
    /// </summary>
    private sealed class OtherMarker : Behaviour
    {
    }

    [Fact]
    public void QueriesSeeWhatIsMadeDestroyedOrHiddenAfterTheFirstOne()
    {
        var world = new World();
        var first = new GameObject("first").AddComponent<Marker>();
        new GameObject("other").AddComponent<OtherMarker>();
        var found = new List<Marker>();
        world.FindObjectsOfType(found);
        Assert.Equal(new[] { first }, found);

        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform).AddComponent<Marker>();
        var later = new GameObject("later").AddComponent<Marker>();
        // Moved under the last-made object: results stay in creation order.
        first.Transform.SetParent(later.Transform);
        // The same list is passed again and ends with three entries, not four, so a query replaces
        // what the list held.
        world.FindObjectsOfType(found);
        Assert.Equal(new[] { first, child, later }, found);

        parent.SetActive(false);
        // The first marker was moved under this object, so it is destroyed along with it. Only the
        // child under the hidden parent is left for the query that includes inactive objects.
        later.GameObject.Destroy();
        world.Step(0.02f);
        world.FindObjectsOfType(found);
        Assert.Empty(found);
        world.FindObjectsOfType(found, includeInactive: true);
        Assert.Equal(new[] { child }, found);
    }

    [Fact]
    public void ObjectsOfAnUnloadedSceneAreGone()
    {
        var world = new World();
        world.Scenes.Register("level", scene => new GameObject(scene, "in level").AddComponent<Marker>());
        // The load is only requested here; the step below carries it out.
        world.Scenes.LoadSceneAsync("level");
        world.Step(0.02f);
        var found = new List<Marker>();
        world.FindObjectsOfType(found);
        Assert.Single(found);

        world.Scenes.UnloadSceneAsync("level");
        world.Step(0.02f);
        world.Step(0.02f);
        world.FindObjectsOfType(found);
        Assert.Empty(found);
    }

    [Fact]
    public void TheFirstOfATypeIsFoundInHierarchyOrderAndNoneOnceNoLiveOneIsLeft()
    {
        var world = new World();
        new GameObject("other").AddComponent<OtherMarker>();
        Assert.Null(world.FindFirstObjectOfType<Marker>());

        // The parent is made before the other root but its marker after, which makes creation
        // order and hierarchy order give different answers.
        var parent = new GameObject("parent");
        var made = new GameObject("made first").AddComponent<Marker>();
        var child = new GameObject("child", parent.Transform).AddComponent<Marker>();
        // Hierarchy order, not creation order: the parent's root comes first.
        Assert.Same(child, world.FindFirstObjectOfType<Marker>());

        parent.SetActive(false);
        Assert.Same(made, world.FindFirstObjectOfType<Marker>());
        // With the parent hidden and this one destroyed, the only marker left is inactive, so the
        // plain query finds null.
        made.GameObject.Destroy();
        world.Step(0.02f);
        Assert.Null(world.FindFirstObjectOfType<Marker>());
        Assert.Same(child, world.FindFirstObjectOfType<Marker>(includeInactive: true));
    }
}
