using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// Lays out the world's billboard labels on the screen after every LateUpdate (the camera has moved by then): each
/// label, or plate of labels, is moved the least it takes to be whole on the screen, clear of the HUD's plates
/// (<see cref="LabelObstacle"/>), of the things in the world that outrank it (<see cref="LabelKeepOut"/>) and of every
/// label placed before it. Higher <see cref="TextRenderer3D.LayoutPriority"/>
/// goes first, then the order the labels became live. A label kept on screen is pinned to the edge its spot is
/// beyond; one that is not gives way only a little, and is hidden where no room is left near its spot (or its spot is
/// off the screen). The result sits on the labels (<c>LayoutOffset</c>, <c>LayoutHidden</c>) for the host to draw.
/// </summary>
public sealed class WorldLabelLayout
{
    /// <summary>Pixels kept free between a label and the screen's edge, the HUD and other labels.</summary>
    public const float Gap = 4f;

    /// <summary>The least height of a line of a label's text on screen, padding included: capitals about 14 pixels.</summary>
    public const float MinLinePixels = 24f;

    private const int MaxCandidates = 64;
    private const int MaxExpanded = 24;

    private readonly UISystem _ui;
    private readonly List<LabelObstacle> _obstacles = new();
    private readonly List<LabelKeepOut> _keepOuts = new();
    private readonly List<Rect> _keepOutRects = new();
    private readonly List<int> _keepOutPriorities = new();
    private readonly List<Rect> _obstacleRects = new();
    private readonly List<Rect> _placedRects = new();
    private readonly List<Component> _placedLabels = new();
    private readonly Rect[] _candidates = new Rect[MaxCandidates];
    private Item[] _items = new Item[32];
    private int[] _order = new int[32];
    private int _itemCount;

    internal WorldLabelLayout(UISystem ui) => _ui = ui;

    /// <summary>The screen rectangles of the HUD plates labels kept clear of, in the last layout.</summary>
    public IReadOnlyList<Rect> ObstacleRects => _obstacleRects;

    /// <summary>The screen rectangles of the labels drawn in the last layout; <see cref="PlacedLabels"/> holds their owners.</summary>
    public IReadOnlyList<Rect> PlacedRects => _placedRects;

    /// <summary>The label (a text, or a plate of labels) of each rectangle in <see cref="PlacedRects"/>.</summary>
    public IReadOnlyList<Component> PlacedLabels => _placedLabels;

    internal void Add(LabelObstacle obstacle) => _obstacles.Add(obstacle);

    internal void Remove(LabelObstacle obstacle) => _obstacles.Remove(obstacle);

    internal void Add(LabelKeepOut keepOut) => _keepOuts.Add(keepOut);

    internal void Remove(LabelKeepOut keepOut) => _keepOuts.Remove(keepOut);

    /// <summary>Lays out every live label against the live camera; without one, every label stays where it is.</summary>
    public void Run()
    {
        _obstacleRects.Clear();
        _placedRects.Clear();
        _placedLabels.Clear();
        var camera = _ui.World.Rendering.ActiveCamera;
        CollectItems();
        if (camera is null)
        {
            for (var i = 0; i < _itemCount; i++)
            {
                Write(_items[i], Vector3.Zero, hidden: false);
            }

            return;
        }

        var projection = new CameraView(camera, _ui.ScreenWidth, _ui.ScreenHeight);
        for (var i = 0; i < _obstacles.Count; i++)
        {
            if (_obstacles[i].TryGetScreenRect(out var rect))
            {
                _obstacleRects.Add(rect);
            }
        }

        _keepOutRects.Clear();
        _keepOutPriorities.Clear();
        for (var i = 0; i < _keepOuts.Count; i++)
        {
            if (_keepOuts[i].TryGetScreenRect(projection, out var rect))
            {
                _keepOutRects.Add(rect);
                _keepOutPriorities.Add(_keepOuts[i].Priority);
            }
        }

        SortItems();
        var obstacles = _obstacleRects.Count;
        for (var i = 0; i < _itemCount; i++)
        {
            // Things in the world that this label must keep clear of count as obstacles while it is placed.
            var item = _items[_order[i]];
            for (var k = 0; k < _keepOutRects.Count; k++)
            {
                if (item.Priority < _keepOutPriorities[k])
                {
                    _obstacleRects.Add(_keepOutRects[k]);
                }
            }

            Place(item, projection);
            _obstacleRects.RemoveRange(obstacles, _obstacleRects.Count - obstacles);
        }
    }

    private void Place(in Item item, in CameraView projection)
    {
        var position = item.Transform.Position;
        if (!projection.TryProject(position, out var centre, out var depth))
        {
            Write(item, Vector3.Zero, hidden: true);
            return;
        }

        var pixelsPerUnit = projection.PixelsPerUnit(depth);
        var scale = 1f;
        if (item.Text is { } label && label.FontSize > 0f)
        {
            // Line height on screen, as the layout size counts it (padding included).
            var linePixels = LabelTextMetrics.HeightInLines * label.FontSize * MathF.Abs(label.Transform.LossyScale.Y) * pixelsPerUnit;
            scale = linePixels > 0f ? MathF.Max(1f, MinLinePixels / linePixels) : 1f;
        }

        var half = item.Size * (pixelsPerUnit * scale * 0.5f);
        var screen = projection.ScreenSize;
        var fitsScreen = half.X * 2f + Gap * 2f <= screen.X && half.Y * 2f + Gap * 2f <= screen.Y;
        var onScreen = centre.X >= 0f && centre.Y >= 0f && centre.X <= screen.X && centre.Y <= screen.Y;
        if (!fitsScreen || (!item.Pinned && !onScreen))
        {
            Write(item, Vector3.Zero, hidden: true);
            return;
        }

        var wanted = new Rect(centre - half, half * 2f);
        var start = ClampToScreen(wanted, screen);
        // A label that marks a place may travel the whole screen; any other stays near what it names.
        var reach = item.Pinned ? float.MaxValue : MathF.Max(half.Y * 6f, 60f);
        // Clear of the HUD first, then of the other labels measured from there: labels pinned under the HUD stack
        // along its edge rather than spread sideways.
        if (!TryFindRoom(start, screen, reach, withLabels: false, out var clear)
            || !TryFindRoom(clear, screen, reach - Vector2.Distance(clear.Center, start.Center), withLabels: true, out var placed))
        {
            Write(item, Vector3.Zero, hidden: true);
            return;
        }

        _placedRects.Add(placed);
        _placedLabels.Add(item.Owner);
        Write(item, projection.ScreenOffsetToWorld(placed.Center - wanted.Center, depth), hidden: false, scale);
    }

    /// <summary>The free rectangle nearest <paramref name="start"/> reached by pushing it out past what it overlaps, a few times over.</summary>
    private bool TryFindRoom(Rect start, Vector2 screen, float reach, bool withLabels, out Rect found)
    {
        found = start;
        if (IsFree(start, withLabels))
        {
            return true;
        }

        var count = 1;
        _candidates[0] = start;
        var bestDistance = float.MaxValue;
        for (var head = 0; head < count && head < MaxExpanded; head++)
        {
            var candidate = _candidates[head];
            var blockers = _obstacleRects.Count + (withLabels ? _placedRects.Count : 0);
            for (var b = 0; b < blockers; b++)
            {
                var blocker = b < _obstacleRects.Count ? _obstacleRects[b] : _placedRects[b - _obstacleRects.Count];
                if (!Overlaps(candidate, blocker, Gap))
                {
                    continue;
                }

                for (var side = 0; side < 4; side++)
                {
                    var moved = ClampToScreen(PushOut(candidate, blocker, side), screen);
                    var distance = Vector2.Distance(moved.Center, start.Center);
                    if (distance >= bestDistance || distance > reach)
                    {
                        continue;
                    }

                    if (IsFree(moved, withLabels))
                    {
                        found = moved;
                        bestDistance = distance;
                    }
                    else if (count < MaxCandidates && !IsQueued(moved, count))
                    {
                        _candidates[count++] = moved;
                    }
                }
            }
        }

        return bestDistance < float.MaxValue;
    }

    private bool IsQueued(Rect rect, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (Vector2.DistanceSquared(_candidates[i].Min, rect.Min) < 0.25f)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsFree(Rect rect, bool withLabels)
    {
        for (var i = 0; i < _obstacleRects.Count; i++)
        {
            if (Overlaps(rect, _obstacleRects[i], Gap - 0.5f))
            {
                return false;
            }
        }

        for (var i = 0; withLabels && i < _placedRects.Count; i++)
        {
            if (Overlaps(rect, _placedRects[i], Gap - 0.5f))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether two rectangles come closer than <paramref name="gap"/> pixels on both axes.</summary>
    public static bool Overlaps(Rect a, Rect b, float gap = 0f) =>
        a.Min.X < b.Max.X + gap && b.Min.X < a.Max.X + gap && a.Min.Y < b.Max.Y + gap && b.Min.Y < a.Max.Y + gap;

    private static Rect PushOut(Rect rect, Rect blocker, int side) => side switch
    {
        0 => rect with { Min = new Vector2(rect.Min.X, blocker.Max.Y + Gap) },
        1 => rect with { Min = new Vector2(rect.Min.X, blocker.Min.Y - Gap - rect.Height) },
        2 => rect with { Min = new Vector2(blocker.Min.X - Gap - rect.Width, rect.Min.Y) },
        _ => rect with { Min = new Vector2(blocker.Max.X + Gap, rect.Min.Y) },
    };

    private static Rect ClampToScreen(Rect rect, Vector2 screen)
    {
        var x = Math.Clamp(rect.Min.X, Gap, MathF.Max(Gap, screen.X - Gap - rect.Width));
        var y = Math.Clamp(rect.Min.Y, Gap, MathF.Max(Gap, screen.Y - Gap - rect.Height));
        return rect with { Min = new Vector2(x, y) };
    }

    private static void Write(in Item item, Vector3 offset, bool hidden, float scale = 1f)
    {
        if (item.Text is { } text)
        {
            text.LayoutOffset = offset;
            text.LayoutHidden = hidden;
            text.LayoutScale = scale;
        }
        else if (item.Plate is { } plate)
        {
            plate.LayoutOffset = offset;
            plate.LayoutHidden = hidden;
        }
    }

    private void CollectItems()
    {
        _itemCount = 0;
        var texts = _ui.WorldTexts;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            text.LayoutOffset = Vector3.Zero;
            text.LayoutHidden = false;
            text.LayoutScale = 1f;
            if (!text.Billboard || text.Text.Length == 0 || text.Color.A <= 0.004f || IsPieceOfPlate(text.Transform))
            {
                continue;
            }

            var scale = text.Transform.LossyScale;
            var size = text.LayoutSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            AddItem(new Item(text, null, text.Transform, size, text.LayoutPriority, text.KeepOnScreen));
        }

        var sprites = _ui.WorldSprites;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            sprite.LayoutOffset = Vector3.Zero;
            sprite.LayoutHidden = false;
            if (!sprite.Billboard || sprite.Color.A <= 0.004f || IsPieceOfPlate(sprite.Transform))
            {
                continue;
            }

            var scale = sprite.Transform.LossyScale;
            var size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            if (size.X > 0f && size.Y > 0f)
            {
                AddItem(new Item(null, sprite, sprite.Transform, size, sprite.LayoutPriority, Pinned: false));
            }
        }
    }

    /// <summary>A label or icon drawn on a billboard plate moves with the plate.</summary>
    public static bool IsPieceOfPlate(Transform transform) =>
        transform.Parent?.GameObject.GetComponent<SpriteRenderer>() is { Billboard: true };

    private void AddItem(in Item item)
    {
        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _order, _order.Length * 2);
        }

        _items[_itemCount++] = item;
    }

    /// <summary>Stable insertion sort on priority: there are a few dozen labels at most, and it allocates nothing.</summary>
    private void SortItems()
    {
        for (var i = 0; i < _itemCount; i++)
        {
            var at = i;
            while (at > 0 && _items[_order[at - 1]].Priority < _items[i].Priority)
            {
                _order[at] = _order[at - 1];
                at--;
            }

            _order[at] = i;
        }
    }

    private readonly record struct Item(TextRenderer3D? Text, SpriteRenderer? Plate, Transform Transform, Vector2 Size, int Priority, bool Pinned)
    {
        public Component Owner => Text is not null ? Text : Plate!;
    }
}
