using System.Globalization;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Menus;
using ScrapSaucer.Game.Milestones;

namespace ScrapSaucer.Game.LevelMap;

/// <summary>
/// The level map: the hand-made levels on a snaking path, the levels made from map data on a row of their own, the
/// milestones' tally and the way back. A tall window stacks rows of three; a wide one lays the hand-made levels in
/// one long row and puts the streets beside the tally.
/// </summary>
internal static class LevelMapBuilder
{
    private const int TallPerRow = 3;
    private const int WidePerRow = 6;
    private const float ColumnGap = 300f;
    private const float RowHeight = 370f;
    private const float NodeSize = 170f;
    private const float FirstRowY = -330f;
    private const float WideTallyRise = 50f;
    private const float WideBackDrop = 230f;
    private const float StreetsTitleRise = 80f;
    private const float StreetsDrop = 60f;
    private static readonly Vector2 TallPanel = new(1000f, 1800f);
    private static readonly Vector2 TallTally = new(0f, 300f);
    private static readonly Vector2 TallBack = new(0f, 110f);

    public static LevelMapScreen Build(GameContent content, LevelProgress progress, ScreenStack screens, MilestoneTracker milestones, MenuScreen milestonesScreen)
    {
        var screen = ScreenFrame.Build<LevelMapScreen>("Level Map Canvas", "LEVEL MAP", TallPanel, out var panel);
        screen._progress = progress;
        screen._screens = screens;
        screen._milestones = milestones;
        screen._milestonesScreen = milestonesScreen;
        screen._open = Palette.Screen;
        screen._done = Palette.Go;
        screen._locked = Palette.Muted.WithAlpha(0.55f);
        screen._starOn = Palette.Accent;
        screen._starOff = Palette.BarBack;
        var layout = ScreenFrame.Layout(screen);

        var handMade = new List<string>();
        var streets = new List<string>();
        foreach (var level in content.LevelNames)
        {
            (content.Levels[level].Credit is null ? handMade : streets).Add(level);
        }

        var wideColumns = Math.Clamp(handMade.Count, 1, WidePerRow);
        var wideRows = (handMade.Count + WidePerRow - 1) / WidePerRow;
        var tallBelow = Path(screen, layout, panel, content, handMade, FirstRowY, TallPerRow, FirstRowY, WidePerRow, 0f);
        var wideBelow = FirstRowY - wideRows * RowHeight;
        // In a wide window the streets row starts at the left, leaving the right for the tally and the way back.
        var wideStreetsX = -(wideColumns - 1) * ColumnGap * 0.5f;
        if (streets.Count > 0)
        {
            var title = Ui.Label(panel, "Streets Title", "YOUR STREETS", Ui.Top, Vector2.Zero, new Vector2(800f, 70f), 56f, Palette.Accent).GameObject.RectTransform!;
            layout.Add(title, new Vector2(0f, tallBelow + StreetsTitleRise), new Vector2(wideStreetsX + ColumnGap * 0.5f * (Math.Min(streets.Count, 2) - 1), wideBelow + StreetsTitleRise));
            Path(screen, layout, panel, content, streets, tallBelow - StreetsDrop, TallPerRow, wideBelow - StreetsDrop, 2, wideStreetsX);
        }

        var wideHeight = -wideBelow + RowHeight + 40f;
        var wideWidth = Math.Max(wideColumns, 4) * ColumnGap + 200f;
        layout._wideSize = new Vector2(wideWidth, wideHeight);
        var tally = BuildMilestoneTally(screen, panel);
        var back = ScreenFrame.Back(screen, panel, screens);
        var wideRight = wideWidth * 0.5f - 500f;
        // Beside the streets row: the tally level with its nodes, the way back under it.
        var streetsFromBottom = wideHeight + wideBelow - StreetsDrop;
        layout.Add(tally, TallTally, new Vector2(wideRight, streetsFromBottom + WideTallyRise));
        layout.Add(back.GameObject.RectTransform!, TallBack, new Vector2(wideRight, streetsFromBottom + WideTallyRise - WideBackDrop));
        return screen;
    }

    /// <summary>Builds one row group of nodes, placed for both window shapes; gives the tall arrangement's next free y.</summary>
    private static float Path(LevelMapScreen screen, OrientationLayout layout, Transform panel, GameContent content, List<string> levels, float tallY, int tallPerRow, float wideY, int widePerRow, float wideLeft)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            var tall = Centre(i, levels.Count, tallY, tallPerRow, 0f);
            var wide = Centre(i, levels.Count, wideY, widePerRow, wideLeft);
            var node = Node(screen, panel, content, levels[i], hasDots: i > 0, out var holder);
            layout.Add(holder, tall, wide);
            if (i > 0)
            {
                AddDots(layout, panel, node, Centre(i - 1, levels.Count, tallY, tallPerRow, 0f), tall, Centre(i - 1, levels.Count, wideY, widePerRow, wideLeft), wide);
            }

            screen.Nodes.Add(node);
        }

        var rows = (levels.Count + tallPerRow - 1) / tallPerRow;
        return tallY - rows * RowHeight;
    }

    /// <summary>
    /// Rows snake left to right, then right to left. With <paramref name="left"/> 0 the rows are centred and a short
    /// single row too; otherwise a row starts at that x.
    /// </summary>
    private static Vector2 Centre(int index, int count, float y, int perRow, float left)
    {
        var row = index / perRow;
        var column = index % perRow;
        if (row % 2 == 1)
        {
            column = perRow - 1 - column;
        }

        if (left != 0f)
        {
            return new Vector2(left + column * ColumnGap, y - row * RowHeight);
        }

        var inRow = Math.Min(perRow, count);
        return new Vector2((column - (inRow - 1) * 0.5f) * ColumnGap, y - row * RowHeight);
    }

    /// <summary>
    /// Three dots lead from the level before: straight along a row, round the outside where the path turns down,
    /// so they never cross a name.
    /// </summary>
    private static void AddDots(OrientationLayout layout, Transform panel, LevelNode node, Vector2 tallFrom, Vector2 tallTo, Vector2 wideFrom, Vector2 wideTo)
    {
        var dots = node.PathDots;
        for (var d = 0; d < dots.Length; d++)
        {
            dots[d] = Ui.Circle(panel, "Path Dot", Ui.Top, Vector2.Zero, 26f, Palette.BarBack);
            layout.Add(dots[d].GameObject.RectTransform!, Dot(tallFrom, tallTo, d + 1), Dot(wideFrom, wideTo, d + 1));
        }
    }

    private static Vector2 Dot(Vector2 from, Vector2 to, int step)
    {
        if (MathF.Abs(from.X - to.X) < 1f)
        {
            var side = (to.X >= 0f ? 1f : -1f) * (NodeSize * 0.5f + 50f);
            return new Vector2(to.X + side, from.Y + (to.Y - from.Y) * (step / 4f));
        }

        return Vector2.Lerp(from, to, 0.25f + step * 0.125f);
    }

    /// <summary>A node's ring, button, name, stars and time on one holder, so the node moves as one.</summary>
    private static LevelNode Node(LevelMapScreen screen, Transform panel, GameContent content, string level, bool hasDots, out RectTransform holder)
    {
        holder = Ui.Rect(panel, level + " Level", Ui.Top, Vector2.Zero, new Vector2(ColumnGap, NodeSize));
        var number = Array.IndexOf(content.LevelNames, level) + 1;
        var ring = Ui.Circle(holder, "Ring", Ui.Center, Vector2.Zero, NodeSize + 34f, Palette.Accent);
        var button = Ui.Button(holder, "Node", number.ToString(CultureInfo.InvariantCulture), Ui.Center, Vector2.Zero, new Vector2(NodeSize, NodeSize), Palette.Screen, Palette.PlateShade, 84f);
        var face = button.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Image>()!;
        face.Shape = ImageShape.Circle;
        var numberText = button.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Text>()!;
        button.OnClick.AddListener(() => screen.Play(level));
        screen.Buttons.Add(button);

        Ui.Label(holder, "Name", level.ToUpperInvariant(), Ui.Center, new Vector2(0f, -NodeSize * 0.5f - 42f), new Vector2(ColumnGap, 60f), 44f, Palette.Paper);
        var stars = new TriangleImage[3];
        for (var s = 0; s < stars.Length; s++)
        {
            stars[s] = StarShape.Build(holder, "Star", Ui.Center, new Vector2((s - 1) * 62f, -NodeSize * 0.5f - 100f), 56f);
        }

        var time = Ui.Label(holder, "Time", string.Empty, Ui.Center, new Vector2(0f, -NodeSize * 0.5f - 150f), new Vector2(ColumnGap, 48f), 36f, Palette.Muted, outline: false);
        return new LevelNode(level, button)
        {
            Face = face,
            Ring = ring,
            Number = numberText,
            Time = time,
            Stars = stars,
            PathDots = hasDots ? new Image[3] : [],
        };
    }

    private static RectTransform BuildMilestoneTally(LevelMapScreen screen, Transform panel)
    {
        const float barWidth = 340f;
        var plate = Ui.RaisedPlate(panel, "Milestones", Ui.Bottom, TallTally, new Vector2(880f, 140f), Palette.PlateShade, Palette.Ink, 44f);
        Ui.Label(plate.Transform, "Caption", "MILESTONES", new Vector2(0f, 0.5f), new Vector2(190f, 30f), new Vector2(340f, 60f), 46f, Palette.Accent);
        screen._milestoneFill = ScreenFrame.Bar(plate.Transform, new Vector2(0f, 0.5f), new Vector2(190f, -30f), new Vector2(barWidth, 28f));
        screen._milestoneFillWidth = barWidth;
        screen._milestoneCount = Ui.Label(plate.Transform, "Count", "0 / 0", Ui.Center, new Vector2(40f, 0f), new Vector2(200f, 80f), 52f, Palette.Paper);
        var open = Ui.Button(plate.Transform, "Milestones Button", "SEE ALL", new Vector2(1f, 0.5f), new Vector2(-150f, 4f), new Vector2(240f, 104f), Palette.Go, Palette.GoShade, 48f);
        open.OnClick.AddListener(screen.OpenMilestones);
        screen.Buttons.Add(open);
        return plate.GameObject.RectTransform!;
    }
}
