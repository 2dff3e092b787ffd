using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Menus;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Game.LevelMap;

/// <summary>
/// The level map: the hand-made levels in a snaking path of rows of three, the levels made from map data on a row
/// of their own, the milestones' tally and the way back.
/// </summary>
internal static class LevelMapBuilder
{
    private const int PerRow = 3;
    private const float PanelWidth = 1000f;
    private const float PanelHeight = 1800f;
    private const float ColumnGap = 300f;
    private const float RowHeight = 370f;
    private const float NodeSize = 170f;
    private const float FirstRowY = -330f;
    private const float StreetsTitleRise = 80f;
    private const float StreetsDrop = 60f;

    public static LevelMapScreen Build(GameContent content, LevelProgress progress, LevelLoader loader, ScreenStack screens, MilestoneTracker milestones, MenuScreen milestonesScreen)
    {
        var screen = ScreenFrame.Build<LevelMapScreen>("Level Map Canvas", "LEVEL MAP", new Vector2(PanelWidth, PanelHeight), out var panel);
        screen._progress = progress;
        screen._loader = loader;
        screen._screens = screens;
        screen._milestones = milestones;
        screen._milestonesScreen = milestonesScreen;
        screen._open = Palette.Screen;
        screen._done = Palette.Go;
        screen._locked = Palette.Muted.WithAlpha(0.55f);
        screen._starOn = Palette.Accent;
        screen._starOff = Palette.BarBack;

        var handMade = new List<string>();
        var streets = new List<string>();
        foreach (var level in content.LevelNames)
        {
            (content.Levels[level].Credit is null ? handMade : streets).Add(level);
        }

        var y = FirstRowY;
        y = Path(screen, panel, content, handMade, y);
        if (streets.Count > 0)
        {
            // The streets row sits a little lower, under its own title.
            Ui.Label(panel, "Streets Title", "YOUR STREETS", Ui.Top, new Vector2(0f, y + StreetsTitleRise), new Vector2(800f, 70f), 56f, Palette.Accent);
            Path(screen, panel, content, streets, y - StreetsDrop);
        }

        BuildMilestoneTally(screen, panel);
        ScreenFrame.Back(screen, panel, screens);
        return screen;
    }

    /// <summary>Lays the levels in rows, left to right then right to left; gives the y of the next free row.</summary>
    private static float Path(LevelMapScreen screen, Transform panel, GameContent content, List<string> levels, float y)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            var previous = i == 0 ? (Vector2?)null : NodeCentre(i - 1, levels.Count, y);
            screen.Nodes.Add(Node(screen, panel, content, levels[i], NodeCentre(i, levels.Count, y), previous));
        }

        var rows = (levels.Count + PerRow - 1) / PerRow;
        return y - rows * RowHeight;
    }

    /// <summary>Rows snake left to right, then right to left; a short single row is centred.</summary>
    private static Vector2 NodeCentre(int index, int count, float y)
    {
        var row = index / PerRow;
        var column = (float)(index % PerRow);
        if (count < PerRow)
        {
            column += (PerRow - count) * 0.5f;
        }
        else if (row % 2 == 1)
        {
            column = PerRow - 1 - column;
        }

        return new Vector2((column - 1f) * ColumnGap, y - row * RowHeight);
    }

    private static LevelNode Node(LevelMapScreen screen, Transform panel, GameContent content, string level, Vector2 centre, Vector2? previous)
    {
        var dots = new List<Image>();
        if (previous is { } from)
        {
            // Three dots lead from the level before: straight along a row, round the outside where the path turns
            // down, so they never cross a name.
            var turn = MathF.Abs(from.X - centre.X) < 1f;
            var side = MathF.Sign(centre.X) * (NodeSize * 0.5f + 50f);
            for (var d = 1; d <= 3; d++)
            {
                var at = turn
                    ? new Vector2(centre.X + side, from.Y + (centre.Y - from.Y) * (d / 4f))
                    : Vector2.Lerp(from, centre, 0.25f + d * 0.125f);
                dots.Add(Ui.Circle(panel, "Path Dot", Ui.Top, at, 26f, Palette.BarBack));
            }
        }

        var number = Array.IndexOf(content.LevelNames, level) + 1;
        var ring = Ui.Circle(panel, level + " Ring", Ui.Top, centre, NodeSize + 34f, Palette.Accent);
        var button = Ui.Button(panel, level + " Node", number.ToString(System.Globalization.CultureInfo.InvariantCulture), Ui.Top, centre, new Vector2(NodeSize, NodeSize), Palette.Screen, Palette.PlateShade, 84f);
        var face = button.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Image>()!;
        face.Shape = ImageShape.Circle;
        var numberText = button.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Text>()!;
        button.OnClick.AddListener(() => screen.Play(level));
        screen.Buttons.Add(button);

        Ui.Label(panel, level + " Name", level.ToUpperInvariant(), Ui.Top, centre + new Vector2(0f, -NodeSize * 0.5f - 42f), new Vector2(ColumnGap, 60f), 44f, Palette.Paper);
        var stars = new TriangleImage[3];
        for (var s = 0; s < stars.Length; s++)
        {
            stars[s] = StarShape.Build(panel, level + " Star", Ui.Top, centre + new Vector2((s - 1) * 62f, -NodeSize * 0.5f - 100f), 56f);
        }

        var time = Ui.Label(panel, level + " Time", string.Empty, Ui.Top, centre + new Vector2(0f, -NodeSize * 0.5f - 150f), new Vector2(ColumnGap, 48f), 36f, Palette.Muted, outline: false);
        return new LevelNode(level, button)
        {
            Face = face,
            Ring = ring,
            Number = numberText,
            Time = time,
            Stars = stars,
            PathDots = dots.ToArray(),
        };
    }

    private static void BuildMilestoneTally(LevelMapScreen screen, Transform panel)
    {
        const float barWidth = 400f;
        var plate = Ui.RaisedPlate(panel, "Milestones", Ui.Bottom, new Vector2(0f, 300f), new Vector2(880f, 140f), Palette.PlateShade, Palette.Ink, 44f);
        Ui.Label(plate.Transform, "Caption", "MILESTONES", new Vector2(0f, 0.5f), new Vector2(190f, 30f), new Vector2(340f, 60f), 46f, Palette.Accent);
        screen._milestoneFill = ScreenFrame.Bar(plate.Transform, new Vector2(0f, 0.5f), new Vector2(190f, -30f), new Vector2(barWidth - 60f, 28f));
        screen._milestoneFillWidth = barWidth - 60f;
        screen._milestoneCount = Ui.Label(plate.Transform, "Count", "0 / 0", Ui.Center, new Vector2(40f, 0f), new Vector2(200f, 80f), 52f, Palette.Paper);
        var open = Ui.Button(plate.Transform, "Milestones Button", "SEE ALL", new Vector2(1f, 0.5f), new Vector2(-150f, 4f), new Vector2(240f, 104f), Palette.Go, Palette.GoShade, 48f);
        open.OnClick.AddListener(screen.OpenMilestones);
        screen.Buttons.Add(open);
    }
}
