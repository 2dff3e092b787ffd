/*
 * Follows parts from loose to taken, through the delay and the flight to their slot, and on to the
 * handover. Each test builds its own rig, places parts within or beyond the reach of 3 and steps
 * the world in 0.02 s steps. CanMagnet is the main signal: true while a part is loose, false once
 * it is taken, true again after the handover. Slots are reserved when a part is taken, not when it
 * arrives, and are freed when the part is deactivated.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Tests.Collection;

public class MagnetTests
{
    [Fact]
    public void APartIsFrozenUntilTakenThenTumblesFreeUntouchableAndShrinks()
    {
        var rig = new CollectionRig([1]);
        var part = rig.AddPart(new Vector3(10f, 0f, 0f));
        var body = part.GetComponent<Rigidbody>()!;
        var collider = part.GetComponent<BoxCollider>()!;
        Assert.True(body.FreezeRotation && body.IsKinematic && !body.UseGravity);

        // At 10 units the part is out of reach, so five steps must leave it loose.
        rig.StepSeconds(0.1f);
        Assert.True(part.CanMagnet);
        part.Transform.Position = Vector3.Zero;
        // A single step is enough to take the part, and the slot is reserved in that same step
        // although the flight is still to come.
        rig.StepSeconds(0.02f);

        Assert.False(part.CanMagnet);
        Assert.False(body.FreezeRotation);
        // The body stays kinematic without gravity even when its rotation is released, so physics
        // does not carry the part off.
        Assert.True(body.IsKinematic && !body.UseGravity);
        Assert.True(collider.IsTrigger);
        Assert.False(collider.Enabled);
        Assert.Equal([HapticPreset.Selection], rig.Haptics.Played);
        Assert.False(rig.Slots[0].GameObject.ActiveSelf);

        rig.StepSeconds(0.7f);
        Assert.Equal(new Vector3(0.5f), part.Transform.LocalScale);
    }

    [Fact]
    public void SlotsAreTakenInGroupThenSiblingOrderAndAFullStackRaisesOnFullPerContact()
    {
        // Group 0 holds A (inactive) and B; group 1 holds C.
        var rig = new CollectionRig([2, 1]);
        // An inactive slot counts as taken, so the first part must skip to Slots[1].
        rig.Slots[0].GameObject.SetActive(false);
        var full = 0;
        rig.Magnet.OnFull += () => full++;

        var first = rig.AddPart(Vector3.Zero);
        rig.StepSeconds(0.04f);
        Assert.False(rig.Slots[1].GameObject.ActiveSelf);
        Assert.True(rig.Slots[2].GameObject.ActiveSelf);
        Assert.True(rig.Magnet.CanStack);

        var second = rig.AddPart(Vector3.Zero);
        rig.StepSeconds(0.04f);
        Assert.False(rig.Slots[2].GameObject.ActiveSelf);
        Assert.False(rig.Magnet.CanStack);

        var third = rig.AddPart(Vector3.Zero);
        rig.StepSeconds(0.04f);
        // The part lay in reach for two steps but raised the event once: it follows the contact,
        // not the step.
        Assert.Equal(1, full);
        Assert.True(third.CanMagnet);
        Assert.Equal(Vector3.Zero, third.Transform.Position);

        // Every new contact of the same loose part raises it again.
        third.Transform.Position = new Vector3(50f, 0f, 0f);
        rig.StepSeconds(0.04f);
        third.Transform.Position = Vector3.Zero;
        rig.StepSeconds(0.04f);
        Assert.Equal(2, full);
        Assert.False(first.CanMagnet || second.CanMagnet);
    }

    /// <summary>
    /// The columns are the waiting parts, the slots freed one after another, whether the waiting
    /// parts leave first, and how many must end up taken. In the row 2, 2, false, 2 the held part
    /// makes way for the first, which then makes way for the second.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 1)]
    [InlineData(2, 1, false, 1)]
    [InlineData(2, 2, false, 2)]
    [InlineData(1, 1, true, 0)]
    public void APartRestingInReachIsTakenAsSoonAsASlotFreesWithoutANewContact(int resting, int slotsFreed, bool leaveFirst, int taken)
    {
        var rig = new CollectionRig([1]);
        var held = rig.AddPart(Vector3.Zero);
        rig.StepSeconds(0.1f);
        var waiting = new List<Part>();
        for (var i = 0; i < resting; i++)
        {
            // At 0 and 0.5 units, so both stay well within reach.
            waiting.Add(rig.AddPart(new Vector3(0.5f * i, 0f, 0f)));
        }

        rig.StepSeconds(0.1f);
        Assert.All(waiting, part => Assert.True(part.CanMagnet));
        if (leaveFirst)
        {
            waiting.ForEach(part => part.Transform.Position = new Vector3(50f, 0f, 0f));
            rig.StepSeconds(0.1f);
        }

        // Each delivery frees the one slot; nothing moves in or out of reach meanwhile.
        var last = held;
        for (var i = 0; i < slotsFreed; i++)
        {
            last.GameObject.SetActive(false);
            rig.StepSeconds(0.1f);
            // Picks the part that just took the slot, to be deactivated in the next round. If none
            // did, as when the waiting part has left, the old one is kept.
            last = waiting.Find(part => !part.CanMagnet && part.GameObject.ActiveSelf) ?? last;
        }

        // Deactivated parts still count, since CanMagnet stays false on a part that was never
        // handed over.
        Assert.Equal(taken, waiting.Count(part => !part.CanMagnet));
        // First come, first taken.
        for (var i = 0; i < taken; i++)
        {
            Assert.False(waiting[i].CanMagnet);
        }
    }

    /// <summary>
    /// With no slots at all the stack is full from the start, so the first contact already raises
    /// the event.
    /// </summary>
    [Fact]
    public void AStackWithoutSlotsNeverTakesAnything()
    {
        var rig = new CollectionRig([]);
        var full = 0;
        rig.Magnet.OnFull += () => full++;
        var part = rig.AddPart(Vector3.Zero);
        rig.StepSeconds(0.1f);

        Assert.False(rig.Magnet.CanStack);
        Assert.Equal(1, full);
        Assert.True(part.CanMagnet);
        Assert.False(rig.Magnet.IsHaveElements);
    }

    [Fact]
    public void ADelayLongerThanTheFirstLegFliesStraightToTheSlotTumblingUntilClose()
    {
        var rig = new CollectionRig([1], collectDelay: 0.6f, strength: 20f);
        var slot = rig.Slots[0];
        // The slot is read before the saucer moves, but the order does not matter to it: the stack
        // was detached on enabling and stays behind.
        var start = slot.Position + new Vector3(0f, 0f, 10f);
        // The magnet reaches the part, which lies 10 units from its slot.
        rig.Saucer.Transform.Position = start + new Vector3(0f, 0f, 1f);
        var part = rig.AddPart(start);

        // Two stages: first the part is taken, then its delay runs out and the magnet has an
        // element to give. Until then the part must not have moved.
        rig.RunUntil(() => !part.CanMagnet);
        rig.RunUntil(() => rig.Magnet.IsHaveElements);
        Assert.Equal(start, part.Transform.Position);

        var tumbles = 0;
        var turnedWhenClose = false;
        var flight = 0f;
        // The comparison is exact, so the flight has to end on the slot itself and not merely near
        // it. The limit of 1 s ends the loop if it never does.
        while (part.Transform.Position != slot.Position)
        {
            Assert.True(flight < 1f, "the part never arrived");
            var before = part.Transform.Rotation;
            // Read before the step, because the step that brings the part close may still turn it;
            // only later turns are wrong.
            var wasClose = part.IsClose;
            rig.World.Step(CollectionRig.Step);
            flight += CollectionRig.Step;
            if (part.Transform.Rotation != before)
            {
                tumbles++;
                turnedWhenClose |= wasClose;
            }
        }

        rig.StepSeconds(0.1f);
        Assert.Equal(slot.Position, part.Transform.Position);
        // 25 steps of 0.4 units, give or take one for rounding.
        Assert.InRange(flight, 0.49f, 0.53f);
        // Fewer than the 25 or so flight steps, as the tumbling stops shortly before arrival.
        Assert.InRange(tumbles, 20, 24);
        Assert.False(turnedWhenClose);
    }

    /// <summary>
    /// With no delay the first leg is still under way when the part becomes an element, so it rises
    /// towards the fly point before it turns to the slot.
    /// </summary>
    [Fact]
    public void AQuickDelayFliesToTheFirstPointFirstThenOnToTheSlot()
    {
        var rig = new CollectionRig([1], collectDelay: 0f, strength: 5f);
        var slot = rig.Slots[0].Position;
        var firstPoint = rig.FirstFlyPoint.Position;
        var part = rig.AddPart(Vector3.Zero);
        rig.RunUntil(() => rig.Magnet.IsHaveElements);

        // Straight up towards the first point while the first leg lasts.
        rig.StepSeconds(0.3f);
        Assert.Equal(0f, part.Transform.Position.X, 4);
        Assert.Equal(0f, part.Transform.Position.Z, 4);
        Assert.True(part.Transform.Position.Y > 1f);

        rig.StepSeconds(0.4f);
        var toSlot = Vector3.Distance(part.Transform.Position, slot);
        rig.StepSeconds(0.2f);
        // At strength 5 the part covers 1 unit in 0.2 s; 0.9 leaves room for rounding.
        Assert.True(Vector3.Distance(part.Transform.Position, slot) < toSlot - 0.9f);
        Assert.True(part.Transform.Position.Y < firstPoint.Y);

        // It keeps to its slot wherever the slot goes.
        rig.RunUntil(() => part.Transform.Position == rig.Slots[0].Position);
        rig.StackRoot.Position += new Vector3(0.05f, 0f, 0f);
        rig.StepSeconds(0.04f);
        Assert.Equal(rig.Slots[0].Position, part.Transform.Position);
    }

    /// <summary>
    /// Two of three slots are used. The early part's delay ends first and the late one's last, and
    /// GetPart returns the last one first.
    /// </summary>
    [Fact]
    public void PartsAreHandedOverInReverseOrderOfTheirDelaysAndFreeTheirSlotOnlyWhenDeactivated()
    {
        var rig = new CollectionRig([3], collectDelay: 0.2f);
        var early = rig.AddPart(Vector3.Zero);
        rig.StepSeconds(0.1f);
        var late = rig.AddPart(Vector3.Zero);
        // Longer than the late part's delay of 0.2 s, so both are ready to be handed over.
        rig.StepSeconds(0.3f);

        Assert.Same(late, rig.Magnet.GetPart());
        Assert.True(late.CanMagnet);
        Assert.Same(early, rig.Magnet.GetPart());
        Assert.False(rig.Magnet.IsHaveElements);
        // Still only the slot that was never used: giving a part away frees nothing by itself.
        Assert.Equal(1, rig.FreeSlots());

        // Handed-over parts stay put and keep their slots until they are deactivated.
        var placed = late.Transform.Position;
        rig.StepSeconds(0.2f);
        Assert.Equal(placed, late.Transform.Position);
        late.GameObject.SetActive(false);
        Assert.Equal(2, rig.FreeSlots());
        // Slots[1] belonged to the late part, as the early one had taken Slots[0].
        Assert.True(rig.Slots[1].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The stack loses its parent but keeps its world position, so moving the saucer afterwards
    /// must not drag it along.
    /// </summary>
    [Fact]
    public void EnablingTheMagnetDetachesTheStackWhereItStands()
    {
        var rig = new CollectionRig([1]);
        Assert.Null(rig.StackRoot.Parent);
        Assert.Equal(new Vector3(0f, 0f, -20f), rig.StackRoot.Position);

        rig.Saucer.Transform.Position = new Vector3(5f, 0f, 0f);
        rig.StepSeconds(0.04f);
        Assert.Equal(new Vector3(0f, 0f, -20f), rig.StackRoot.Position);
    }
}
