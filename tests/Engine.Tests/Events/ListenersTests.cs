/*
 * Checks the order and timing rules of Listeners, with and without an argument: a raise works on
 * the listeners present when it began, and changes made by a handler count from the next raise,
 * nested ones included. Handlers write to a list or a sum, which the tests compare with the
 * expected calls.
 */
using ScrapSaucer.Engine.Events;

namespace ScrapSaucer.Engine.Tests.Events;

public sealed class ListenersTests
{
    [Fact]
    public void ARaiseCallsThoseAddedBeforeItInOrderAndChangesDuringItCountFromTheNext()
    {
        var listeners = new Listeners();
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        listeners.Add(() =>
        {
            calls.Add("first");
            listeners.Remove(second);
            listeners.Add(late);
        });
        listeners.Add(second);

        listeners.Invoke();
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        // This raise calls first and late. Meanwhile first finds no second to remove and adds late
        // once more, so late is called once but the list ends with three entries.
        listeners.Invoke();
        Assert.Equal(["first", "late"], calls);
        Assert.Equal(3, listeners.Count);
    }

    [Fact]
    public void ANestedRaiseSeesTheChangesOfTheOuterOneAndTheOuterKeepsItsSnapshot()
    {
        var listeners = new Listeners<int>();
        var calls = new List<string>();
        Action<int> added = depth => calls.Add("added" + depth);
        listeners.Add(depth =>
        {
            calls.Add("outer" + depth);
            // The guard stops the recursion at depth 1. The inner raise sees the added handler,
            // while the outer one goes on with its two and calls tail0 last.
            if (depth == 0)
            {
                listeners.Add(added);
                listeners.Invoke(1);
                listeners.Remove(added);
            }
        });
        listeners.Add(depth => calls.Add("tail" + depth));

        listeners.Invoke(0);

        Assert.Equal(["outer0", "outer1", "tail1", "added1", "tail0"], calls);
        Assert.Equal(2, listeners.Count);
    }

    [Fact]
    public void RemovingTakesTheLastOccurrenceAndAMissingOrNullOneChangesNothing()
    {
        var listeners = new Listeners();
        var calls = new List<int>();
        Action one = () => calls.Add(1);
        Action two = () => calls.Add(2);
        listeners.Add(one);
        listeners.Add(two);
        listeners.Add(one);
        listeners.Add(null);

        // The list one, two, one becomes one, two. Dropping the first occurrence instead would
        // give 2, 1.
        listeners.Remove(one);
        listeners.Remove(() => calls.Add(3));
        listeners.Remove(null);
        listeners.Invoke();

        Assert.Equal([1, 2], calls);
    }

    [Fact]
    public void ASubscriptionCycleAllocatesNothingOnceTheListHasHeldAsMany()
    {
        var listeners = new Listeners<int>();
        var handlers = new Action<int>[6];
        var sum = 0;
        for (var i = 0; i < handlers.Length; i++)
        {
            handlers[i] = value => sum += value;
        }

        void Cycle()
        {
            for (var i = 0; i < handlers.Length; i++)
            {
                listeners.Add(handlers[i]);
            }

            listeners.Invoke(1);
            for (var i = handlers.Length - 1; i >= 0; i--)
            {
                listeners.Remove(handlers[i]);
            }
        }

        // The first cycle lets the list grow to six entries. The delegate is also created before
        // measuring, since making it allocates.
        Cycle();
        Action cycle = Cycle;
        Assert.Equal(0, ThreadAllocations.During(cycle));
        // Two cycles of six handlers adding 1 give 12, so the measured cycle did run.
        Assert.Equal(12, sum);
    }
}
