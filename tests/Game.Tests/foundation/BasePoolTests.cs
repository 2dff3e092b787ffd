/*
 * Checks `BasePool`: the order in which copies are handed out, where they are placed, which parent
 * they keep and when they are enabled. `Item` records its position at the moment it is enabled,
 * and `Walker` records enables and update order, so the tests can see steps inside `Get` that its
 * result alone would not show. Each test calls `GameWorld.Create` before making objects, since
 * `new GameObject` is given no world.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Foundation;

public class BasePoolTests
{
    private sealed class Item : Behaviour
    {
        public Vector3 PositionWhenEnabled { get; private set; }

        /// <summary>
        /// Captures the position during activation. Had the pool enabled the copy first and moved
        /// it afterwards, this would hold the old position.
        /// </summary>
        protected override void OnEnable() => PositionWhenEnabled = Transform.Position;
    }

    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Static because the pool makes the copies itself; the bystander and both copies write
        /// into one list, which gives their order relative to each other.
        /// </summary>
        public static readonly List<string> Walked = new();

        public static int Enables { get; set; }

        protected override void OnEnable() => Enables++;

        protected override void Update() => Walked.Add(GameObject.Name);
    }

    private static BasePool<Item> MakePool()
    {
        var template = new GameObject("template");
        // Switched off before the component is added, so the template itself is not enabled.
        template.SetActive(false);
        return new BasePool<Item> { _item = template.AddComponent<Item>() };
    }

    [Fact]
    public void PreloadedCopiesComeBackInCreationOrderWithoutCreatingMore()
    {
        var world = GameWorld.Create();
        var pool = MakePool();
        var parent = new GameObject("parent").Transform;

        pool.Initialize(3, parent);
        Assert.Equal(3, parent.ChildCount);
        var expected = new[] { parent.GetChild(0), parent.GetChild(1), parent.GetChild(2) };

        var got = new[] { pool.Get(Vector3.Zero, Quaternion.Identity, null)!, pool.Get(Vector3.Zero, Quaternion.Identity, null)!, pool.Get(Vector3.Zero, Quaternion.Identity, null)! };

        Assert.Equal(expected, got.Select(g => g.Transform));
        Assert.Equal(3, parent.ChildCount);
        var other = new GameObject("other").Transform;
        // The three preloaded copies are out, so this call has to create one, and only then does
        // the parent argument count.
        var fourth = pool.Get(Vector3.Zero, Quaternion.Identity, other)!;
        Assert.Same(other, fourth.Transform.Parent);
    }

    [Fact]
    public void GetPlacesBeforeActivatingAndReturnedObjectsKeepTheirParent()
    {
        var world = GameWorld.Create();
        var pool = MakePool();
        var parent = new GameObject("parent").Transform;
        pool.Initialize(1, parent);

        var item = pool.Get(new Vector3(4, 5, 6), Quaternion.Identity, null)!;
        Assert.Equal(new Vector3(4, 5, 6), item.PositionWhenEnabled);
        pool.Return(item);
        Assert.False(item.GameObject.ActiveSelf);
        // A queued copy ignores the parent passed here and stays under the one given to
        // `Initialize`.
        var again = pool.Get(Vector3.Zero, Quaternion.Identity, new GameObject("elsewhere").Transform)!;
        Assert.Same(item, again);
        Assert.Same(parent, again.Transform.Parent);
    }

    [Fact]
    public void ACopyMadeOnAnEmptyQueueIsAlsoPlacedBeforeItComesAlive()
    {
        var world = GameWorld.Create();
        // This template is left active, the harder case: a plain copy of it would come alive
        // before it could be placed.
        var template = new GameObject("active template").AddComponent<Item>();
        var pool = new BasePool<Item> { _item = template };

        var item = pool.Get(new Vector3(7, 0, 3), Quaternion.Identity, null)!;

        Assert.NotSame(template, item);
        Assert.Equal(new Vector3(7, 0, 3), item.PositionWhenEnabled);
    }

    [Fact]
    public void ADestroyedQueuedObjectComesBackEmptyAndZeroPreloadCreatesNothing()
    {
        var world = GameWorld.Create();
        var pool = MakePool();
        var parent = new GameObject("parent").Transform;
        pool.Initialize(0, parent);
        Assert.Equal(0, parent.ChildCount);

        pool.Initialize(1, parent);
        world.DestroyImmediate(parent.GetChild(0).GameObject);
        // The destroyed object still holds its place in the queue. Drawing it gives null and uses
        // the place up, so the count drops from 1 to 0 and no replacement is made.
        Assert.Null(pool.Get(Vector3.Zero, Quaternion.Identity, null));
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void AReserveMadeAtTheLoadIsWalkedAsCopiesMadeWhenDrawnWouldBeAndNeverComesAliveBefore()
    {
        // Plays the same scene with or without copies made in advance and returns the names in
        // update order, so the two runs can be compared directly.
        string[] Run(int reserve)
        {
            var world = GameWorld.Create();
            var template = new GameObject("copy");
            template.AddComponent<Walker>();
            template.SetActive(false);
            var pool = new BasePool<Walker> { _item = template.GetComponent<Walker>()! };
            var parent = new GameObject("parent").Transform;
            // The counter is static, so this drops whatever the template or the previous run
            // added.
            Walker.Enables = 0;
            pool.Initialize(0, parent, reserve);
            Assert.Equal(0, Walker.Enables);
            Assert.Equal(reserve, pool.ReserveCount);

            // Made after the load but before the draws: a copy made at the draw walks after it.
            new GameObject("bystander").AddComponent<Walker>();
            pool.Get(new Vector3(1, 0, 0), Quaternion.Identity, parent)!.GameObject.Name = "first";
            pool.Get(new Vector3(2, 0, 0), Quaternion.Identity, parent)!.GameObject.Name = "second";
            // The bystander and the two drawn copies make 3. An undrawn reserve copy coming alive
            // would raise it.
            Assert.Equal(3, Walker.Enables);
            Walker.Walked.Clear();
            world.Step(1f / 60f);
            world.Step(1f / 60f);
            return [.. Walker.Walked];
        }

        var madeWhenDrawn = Run(reserve: 0);
        Assert.Equal(["bystander", "first", "second", "bystander", "first", "second"], madeWhenDrawn);
        // The reserve copies exist before the bystander, yet have to update after it, as if made
        // when drawn. Two steps of three walkers give the six names.
        Assert.Equal(madeWhenDrawn, Run(reserve: 2));
    }
}
