/*
 * Works in two stages that a caller must keep in order. Prepare takes one outline at a time, drops
 * points closer than the weld distance, refuses degenerate or self-crossing shapes, and returns
 * arrays wound one way for walkable outlines and the other way for holes. Relate then takes the
 * whole list, files each hole under a walkable outline and compares outlines with one another,
 * relying on each being a simple ring already. Nothing is kept here between calls; Relate's result
 * is what it adds to the owners' Holes lists. The first problem found ends the work with an
 * ArgumentException built by Refuse.
 */
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// Turns authored outlines into <see cref="PreparedOutline"/>s and refuses the ones a mesh cannot
/// be built from, with a message naming the outline and the reason.
/// </summary>
internal static class OutlineChecker
{
    /// <summary>
    /// Reported as the exception's parameter name for every refusal, including those from Prepare,
    /// which is given a single outline.
    /// </summary>
    private const string ParamName = "outlines";

    public static PreparedOutline Prepare(int index, NavOutline outline, double weld)
    {
        string name = $"navigation outline {index} ({(outline.IsHole ? "hole" : "walkable")})";
        // Only walkable outlines have their area index checked; a hole's is passed on as it
        // stands.
        if (!outline.IsHole && (outline.Area < 0 || outline.Area > NavOutline.MaxArea))
        {
            throw Refuse($"{name} has area index {outline.Area}; it must be 0 to {NavOutline.MaxArea}.");
        }

        // Comparisons with NaN are false, so a NaN height would pass for "same height" in
        // CheckWalkablePair.
        if (!float.IsFinite(outline.Height))
        {
            throw Refuse($"{name} has a height that is not a finite number.");
        }

        var xs = new List<double>(outline.Points.Count);
        var zs = new List<double>(outline.Points.Count);
        double weld2 = weld * weld;
        for (int i = 0; i < outline.Points.Count; i++)
        {
            var p = outline.Points[i];
            // Tested before the distance below, because a NaN distance is never <= weld2 and the
            // point would be kept. The authored Y becomes z on the ground plane.
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                throw Refuse($"{name} has point {i} that is not a finite number.");
            }

            int last = xs.Count - 1;
            // Distance is measured from the last point kept, not the last one authored, so a long
            // run of tiny steps still yields a point whenever it has moved more than the weld.
            if (last >= 0 && Sq(xs[last] - p.X) + Sq(zs[last] - p.Y) <= weld2)
            {
                continue;
            }

            xs.Add(p.X);
            zs.Add(p.Y);
        }

        // The ring closes implicitly, so trailing points that come back to the first one are
        // duplicates too. The first point stays, and several may go from the end.
        while (xs.Count > 1 && Sq(xs[^1] - xs[0]) + Sq(zs[^1] - zs[0]) <= weld2)
        {
            xs.RemoveAt(xs.Count - 1);
            zs.RemoveAt(zs.Count - 1);
        }

        if (xs.Count < 3)
        {
            throw Refuse($"{name} has fewer than 3 distinct points.");
        }

        double[] x = xs.ToArray();
        double[] z = zs.ToArray();
        int n = x.Length;
        double area2 = 0, minX = x[0], maxX = x[0], minZ = z[0], maxZ = z[0];
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            // Twice the signed area. The order (0,0), (1,0), (1,1), (0,1) in (x, z) gives -2, and
            // the opposite order gives +2.
            area2 += z[i] * x[j] - x[i] * z[j];
            minX = Math.Min(minX, x[i]);
            maxX = Math.Max(maxX, x[i]);
            minZ = Math.Min(minZ, z[i]);
            maxZ = Math.Max(maxZ, z[i]);
        }

        double extent = Math.Max(maxX - minX, maxZ - minZ);
        // No area means negligible for the outline's size or no more than a weld-sized square.
        // With an extent of 100 the first limit is 1e-9 * 10000 = 1e-5 on the doubled area.
        bool noArea = !(Math.Abs(area2) > 1e-9 * extent * extent) || Math.Abs(area2) * 0.5 <= weld2;
        if (noArea && OnOneLine(x, z, weld))
        {
            throw Refuse($"{name} has zero area (its points lie on one line).");
        }

        // These run before the general zero-area refusal, so a figure of eight whose lobes cancel
        // out is reported as crossing itself. They also run before the reversal, so the indices in
        // their messages follow the authored direction, counted after welding.
        CheckFolds(name, x, z, weld);
        CheckSelfCrossing(name, x, z, weld);
        if (noArea)
        {
            throw Refuse($"{name} encloses zero area.");
        }

        bool wantCounterClockwise = !outline.IsHole;
        // Walkable outlines leave with a positive area2 and holes with a negative one. The unit
        // square above, at -2, is reversed if walkable and left alone if a hole.
        if ((area2 > 0) != wantCounterClockwise)
        {
            Array.Reverse(x);
            Array.Reverse(z);
        }

        return new PreparedOutline(index, outline.IsHole, outline.Area, outline.Height, x, z, Math.Abs(area2) * 0.5);
    }

    /// <summary>Gives every hole to the walkable outline it lies in and refuses overlaps between outlines.</summary>
    public static void Relate(List<PreparedOutline> outlines, double weld)
    {
        var walkable = new List<PreparedOutline>();
        foreach (var o in outlines)
        {
            if (!o.IsHole)
            {
                walkable.Add(o);
            }
        }

        // Owners must be settled before the walkable pairs are compared, since that comparison
        // reads each outline's Holes. Each call adds to those lists, so a second call on the same
        // outlines would file the holes twice.
        foreach (var hole in outlines)
        {
            if (hole.IsHole)
            {
                FindOwner(hole, walkable, weld).Holes.Add(hole);
            }
        }

        foreach (var owner in walkable)
        {
            var holes = owner.Holes;
            for (int i = 0; i < holes.Count; i++)
            {
                // FindOwner looked only at the hole's first point; with no contact between the
                // borders, the rest of the hole must lie inside as well.
                ThrowIfTouching(holes[i], owner, weld, "touches or crosses");
                for (int j = i + 1; j < holes.Count; j++)
                {
                    ThrowIfTouching(holes[j], holes[i], weld, "touches or overlaps (merge them into one hole)");
                    // Tried both ways round, as either hole may be the one enclosed.
                    ThrowIfInside(holes[j], holes[i]);
                    ThrowIfInside(holes[i], holes[j]);
                }
            }
        }

        for (int i = 0; i < walkable.Count; i++)
        {
            for (int j = i + 1; j < walkable.Count; j++)
            {
                CheckWalkablePair(walkable[i], walkable[j], weld);
            }
        }
    }

    private static PreparedOutline FindOwner(PreparedOutline hole, List<PreparedOutline> walkable, double weld)
    {
        PreparedOutline? best = null;
        foreach (var w in walkable)
        {
            if (!w.BoxesOverlap(hole, weld) || w.Classify(hole.X[0], hole.Z[0], weld) <= 0)
            {
                continue;
            }

            if (best == null)
            {
                best = w;
                continue;
            }

            double dh = Math.Abs(w.Height - hole.Height), bestDh = Math.Abs(best.Height - hole.Height);
            // The nearest height wins, then the smaller area, then the earlier in the list. A hole
            // at height 5 over ground at 0 and a bridge at 4 goes to the bridge, 1 away against 5.
            if (dh < bestDh || (dh == bestDh && w.AbsArea < best.AbsArea))
            {
                best = w;
            }
        }

        return best ?? throw Refuse($"{hole.Describe()} lies inside no walkable outline.");
    }

    private static void CheckWalkablePair(PreparedOutline a, PreparedOutline b, double weld)
    {
        // Outlines at different heights may overlap on the ground plane (a bridge over a road).
        if (Math.Abs(a.Height - b.Height) > weld || !a.BoxesOverlap(b, weld))
        {
            return;
        }

        for (int i = 0; i < a.Count; i++)
        {
            int i1 = (i + 1) % a.Count;
            for (int j = 0; j < b.Count; j++)
            {
                int j1 = (j + 1) % b.Count;
                if (SegmentGeometry.CrossProperly(a.X[i], a.Z[i], a.X[i1], a.Z[i1], b.X[j], b.Z[j], b.X[j1], b.Z[j1]))
                {
                    throw Refuse($"{a.Describe()} crosses {b.Describe()}.");
                }
            }
        }

        // Catches one outline enclosing the other without any edges crossing, which can happen
        // either way round.
        if (InsideWalkableArea(a, b, weld) || InsideWalkableArea(b, a, weld))
        {
            throw Refuse($"{a.Describe()} overlaps {b.Describe()}.");
        }
    }

    // True when a point of `inner` lies strictly inside `outer` and in none of its holes.
    private static bool InsideWalkableArea(PreparedOutline inner, PreparedOutline outer, double weld)
    {
        for (int i = 0; i < inner.Count; i++)
        {
            if (outer.Classify(inner.X[i], inner.Z[i], weld) <= 0)
            {
                continue;
            }

            bool inHole = false;
            foreach (var hole in outer.Holes)
            {
                // A point on the hole's edge counts as in the hole, so a separate walkable island
                // may sit in a hole and reach its border.
                if (hole.Classify(inner.X[i], inner.Z[i], weld) >= 0)
                {
                    inHole = true;
                    break;
                }
            }

            if (!inHole)
            {
                return true;
            }
        }

        return false;
    }

    private static void ThrowIfInside(PreparedOutline inner, PreparedOutline outer)
    {
        // One point decides for the whole outline, which holds only because ThrowIfTouching has
        // already ruled out contact between the two.
        if (outer.BoxesOverlap(inner, 0) && outer.Classify(inner.X[0], inner.Z[0], 0) > 0)
        {
            throw Refuse($"{inner.Describe()} lies inside {outer.Describe()}.");
        }
    }

    private static void ThrowIfTouching(PreparedOutline a, PreparedOutline b, double weld, string verb)
    {
        if (!a.BoxesOverlap(b, weld))
        {
            return;
        }

        for (int i = 0; i < a.Count; i++)
        {
            int i1 = (i + 1) % a.Count;
            for (int j = 0; j < b.Count; j++)
            {
                int j1 = (j + 1) % b.Count;
                // Compares every edge of one with every edge of the other, including each closing
                // edge, and stops at the first pair within the weld.
                if (SegmentGeometry.Touch(a.X[i], a.Z[i], a.X[i1], a.Z[i1], b.X[j], b.Z[j], b.X[j1], b.Z[j1], weld))
                {
                    throw Refuse($"{a.Describe()} {verb} {b.Describe()}.");
                }
            }
        }
    }

    private static bool OnOneLine(double[] x, double[] z, double weld)
    {
        int far = 0;
        double farD = 0;
        for (int i = 1; i < x.Length; i++)
        {
            // The point farthest from the first gives the longest, steadiest baseline to measure
            // the others against.
            double d = Sq(x[i] - x[0]) + Sq(z[i] - z[0]);
            if (d > farD)
            {
                farD = d;
                far = i;
            }
        }

        // Squared tolerance: the weld, but at least 1e-9 of the baseline's length, so a very small
        // weld does not demand more than rounding allows.
        double tol2 = Math.Max(weld * weld, 1e-18 * farD);
        for (int i = 1; i < x.Length; i++)
        {
            if (SegmentGeometry.DistanceSquaredToSegment(x[i], z[i], x[0], z[0], x[far], z[far]) > tol2)
            {
                return false;
            }
        }

        return true;
    }

    private static void CheckFolds(string name, double[] x, double[] z, double weld)
    {
        int n = x.Length;
        for (int i = 0; i < n; i++)
        {
            int prev = (i + n - 1) % n, next = (i + 1) % n;
            // u points back to the previous point and v on to the next. From (5,0) with neighbours
            // (0,0) and (2,0) they are (-5,0) and (-3,0): cross 0, dot 15, a fold. With (8,0) next
            // the dot is -15, a harmless point on a straight run.
            double ux = x[prev] - x[i], uz = z[prev] - z[i];
            double vx = x[next] - x[i], vz = z[next] - z[i];
            double cross = uz * vx - ux * vz;
            double lu = Math.Sqrt(ux * ux + uz * uz), lv = Math.Sqrt(vx * vx + vz * vz);
            bool collinear = Math.Abs(cross) <= 1e-9 * lu * lv;
            if (collinear && ux * vx + uz * vz > 0)
            {
                throw Refuse($"{name} folds back on itself at point {i}.");
            }

            // Catches narrow spikes that are not exactly collinear: the next point lands back
            // within the weld of the edge just walked.
            if (SegmentGeometry.DistanceSquaredToSegment(x[next], z[next], x[prev], z[prev], x[i], z[i]) <= weld * weld
                && prev != next)
            {
                throw Refuse($"{name} folds back on itself at point {i}.");
            }
        }
    }

    private static void CheckSelfCrossing(string name, double[] x, double[] z, double weld)
    {
        int n = x.Length;
        for (int i = 0; i < n; i++)
        {
            int i1 = (i + 1) % n;
            double minX = Math.Min(x[i], x[i1]) - weld, maxX = Math.Max(x[i], x[i1]) + weld;
            double minZ = Math.Min(z[i], z[i1]) - weld, maxZ = Math.Max(z[i], z[i1]) + weld;
            // Neighbouring edges share a point and would always touch, so j starts two on;
            // CheckFolds covers those. In a square only the pairs 0-2 and 1-3 are tested.
            for (int j = i + 2; j < n; j++)
            {
                int j1 = (j + 1) % n;
                // The last edge ends where edge 0 begins, so these two are neighbours as well.
                if (j1 == i)
                {
                    continue;
                }

                // A cheap box test first; edge i's box was grown by the weld so that near touches
                // still reach the exact test.
                if (Math.Max(x[j], x[j1]) < minX || Math.Min(x[j], x[j1]) > maxX
                    || Math.Max(z[j], z[j1]) < minZ || Math.Min(z[j], z[j1]) > maxZ)
                {
                    continue;
                }

                if (SegmentGeometry.Touch(x[i], z[i], x[i1], z[i1], x[j], z[j], x[j1], z[j1], weld))
                {
                    throw Refuse($"{name} crosses or touches itself (edges {i} and {j}).");
                }
            }
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, which lets FindOwner use it in a throw
    /// expression.
    /// </summary>
    private static ArgumentException Refuse(string message)
        => new(char.ToUpperInvariant(message[0]) + message[1..], ParamName);

    private static double Sq(double v) => v * v;
}
