/*
 * Checks the label by the saucer that counts the taken slots of its hold, where a slot is taken
 * when its object is inactive. Both tests switch slots directly instead of collecting parts, then
 * step frames so that the gauge can refresh. The second one also requires that the refresh after a
 * larger capacity allocates nothing.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Tests.Scenes;

namespace ScrapSaucer.Game.Tests.Player;

public class HoldGaugeTests
{
    [Fact]
    public void TheGaugeByTheSaucerCountsTakenSlotsOfTheHoldAndShoutsWhenFull()
    {
        var play = new PlayFixture();
        var gauge = play.Player.GetComponent<HoldGauge>()!;
        var label = gauge._label;
        var slots = play.Player._capacitySetter.SlotCount;
        Assert.Equal(10, slots);
        Assert.Equal(string.Empty, label.Text);
        var normal = label.Color;

        // Taking a slot is deactivating it, as the magnet does.
        var free = new List<Transform>();
        // The hold starts empty, so the active children are its free slots; the count check below
        // confirms that they match SlotCount.
        foreach (var group in play.Magnet._partsStacker._stacks)
        {
            for (var i = 0; i < group.Transform.ChildCount; i++)
            {
                if (group.Transform.GetChild(i).GameObject.ActiveSelf)
                {
                    free.Add(group.Transform.GetChild(i));
                }
            }
        }

        Assert.Equal(slots, free.Count);
        // The order matters: after FULL the count drops again, which shows that the warning colour
        // is taken back, and an empty hold ends with no text.
        var cases = new (int Held, string Text, bool Full)[] { (3, "3/10", false), (9, "9/10", false), (10, "FULL 10/10", true), (4, "4/10", false), (0, string.Empty, false) };
        foreach (var (held, text, full) in cases)
        {
            for (var i = 0; i < free.Count; i++)
            {
                // Sets each slot on or off, so a case does not depend on the one before it.
                free[i].GameObject.SetActive(i >= held);
            }

            play.StepFrames();
            Assert.Equal(text, label.Text);
            Assert.Equal(full, label.Color != normal);
        }
    }

    [Fact]
    public void AHoldMadeBiggerByAPurchaseIsCountedWithoutMakingStrings()
    {
        var play = new PlayFixture();
        var gauge = play.Player.GetComponent<HoldGauge>()!;
        var setter = play.Player._capacitySetter;
        var before = setter.SlotCount;
        // One slot is taken, because an empty hold shows no text and would hide the change of
        // capacity.
        play.Magnet._partsStacker._stacks[0].Transform.GetChild(0).GameObject.SetActive(false);
        play.StepFrames(3);

        var grown = ThreadAllocations.During(() =>
        {
            setter.SetCapacity(setter._points.Length);
            play.StepFrames();
        });

        Assert.True(setter.SlotCount > before, "the fixture's saucer has groups left to show");
        // Shows that the label did change in the measured frame; otherwise an idle gauge would
        // pass with zero bytes. Format is called only after measuring, so its cost is not counted.
        Assert.Equal(HoldGauge.Format(1, setter.SlotCount), gauge._label.Text);
        Assert.Equal(0, grown);
    }
}
