/*
 * Builds two pieces of milestone UI: a menu screen with one row per entry of MilestoneList.All,
 * and the plate that announces a single milestone. Screen lays out the rows and hands the tracker,
 * the two plate colours and the row parts to MilestonesScreen, whose Refresh fills them in. Plate
 * creates blank labels and passes them to MilestonePlate. RowY gives the row heights for both the
 * one-column and the two-column layout, so the two stay in step.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Menus;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Milestones;

/// <summary>The milestone list screen and the plate that celebrates a milestone during play.</summary>
internal static class MilestonesBuilder
{
    private const float RowHeight = 100f;
    private const float RowGap = 8f;
    private const float RowWidth = 900f;
    private const float BarWidth = 260f;

    public static MilestonesScreen Screen(MilestoneTracker tracker, ScreenStack screens)
    {
        // The panel grows with the list: ten milestones need 230 + 10 * 108 + 210 = 1520 units.
        var height = 230f + MilestoneList.All.Length * (RowHeight + RowGap) + 210f;
        var screen = ScreenFrame.Build<MilestonesScreen>("Milestones Canvas", "MILESTONES", new Vector2(1000f, height), out var panel);
        screen._tracker = tracker;
        screen._reached = Shapes.Shade(Palette.Go, 0.75f);
        screen._pending = Palette.PlateShade;
        // A wide window shows the list in two columns.
        var layout = ScreenFrame.Layout(screen);
        // Rounds up, so an odd list puts its extra row on the left: seven milestones split into
        // four and three.
        var perColumn = (MilestoneList.All.Length + 1) / 2;
        layout._wideSize = new Vector2(2f * RowWidth + 160f, 230f + perColumn * (RowHeight + RowGap) + 210f);
        for (var i = 0; i < MilestoneList.All.Length; i++)
        {
            var milestone = MilestoneList.All[i];
            var y = RowY(i);
            var plate = Ui.Plate(panel, milestone.Id + " Row", Ui.Top, new Vector2(0f, y), new Vector2(RowWidth, RowHeight), Palette.PlateShade, 30f);
            // Centres at plus and minus 480 leave 60 units between the 900-wide columns. The
            // modulo starts the right column at the top again: with four rows per column, index 4
            // sits at RowY(0).
            layout.Add(plate.GameObject.RectTransform!, new Vector2(0f, y), new Vector2((i < perColumn ? -1f : 1f) * (RowWidth * 0.5f + 30f), RowY(i % perColumn)));
            Ui.Label(plate.Transform, "Title", milestone.Title, new Vector2(0f, 0.5f), new Vector2(30f + 250f, 20f), new Vector2(500f, 50f), 42f, Palette.Accent, TextAlignment.MiddleLeft);
            Ui.Label(plate.Transform, "Description", milestone.Description, new Vector2(0f, 0.5f), new Vector2(30f + 250f, -24f), new Vector2(500f, 40f), 32f, Palette.Paper, TextAlignment.MiddleLeft, outline: false);
            var fill = ScreenFrame.Bar(plate.Transform, new Vector2(1f, 0.5f), new Vector2(-30f - BarWidth * 0.5f, -22f), new Vector2(BarWidth, 24f));
            var count = Ui.Label(plate.Transform, "Count", "0 / 0", new Vector2(1f, 0.5f), new Vector2(-30f - BarWidth * 0.5f, 20f), new Vector2(BarWidth, 44f), 36f, Palette.Paper);
            // FillWidth travels with the bar because Refresh sets the fill to a fraction of it;
            // the count text is a placeholder until then.
            screen._rows.Add(new MilestoneRow { Milestone = milestone, Plate = plate, Fill = fill, FillWidth = BarWidth, Count = count });
        }

        ScreenFrame.Back(screen, panel, screens);
        return screen;
    }

    /// <summary>
    /// Replaces the text only with a longer one, so running it over a list leaves the longest entry
    /// in the label.
    /// </summary>
    private static void Widen(Text label, string text)
    {
        if (text.Length > label.Length)
        {
            label.Value = text;
        }
    }

    /// <summary>
    /// The row's centre, counted downwards from the panel's top edge: index 0 gives -270, index 1
    /// gives -378.
    /// </summary>
    private static float RowY(int index) => -220f - index * (RowHeight + RowGap) - RowHeight * 0.5f;

    /// <summary>A banner that drops in over everything, with confetti of its own.</summary>
    public static MilestonePlate Plate(float activeTime)
    {
        var canvas = Ui.Canvas("Milestone Canvas", sortOrder: 70);
        var plate = Ui.RaisedPlate(canvas.Transform, "Milestone Plate", Ui.Top, new Vector2(0f, -560f), new Vector2(820f, 250f), Palette.Accent, Palette.CoinEdge, 60f);
        Ui.Label(plate.Transform, "Caption", "MILESTONE!", Ui.Top, new Vector2(0f, -48f), new Vector2(760f, 70f), 50f, Palette.Ink, outline: false);
        var title = Ui.Label(plate.Transform, "Title", string.Empty, Ui.Center, new Vector2(0f, -6f), new Vector2(780f, 90f), 76f, Palette.Paper);
        var description = Ui.Label(plate.Transform, "Description", string.Empty, Ui.Bottom, new Vector2(0f, 44f), new Vector2(760f, 56f), 40f, Palette.Ink, outline: false);
        // Grows in a wide window like the HUD's plates.
        plate.GameObject.AddComponent<View.LandscapeScale>();
        var show = plate.GameObject.AddComponent<MilestonePlate>();
        show._activeTime = activeTime;
        show._showAnimation = CanvasAnimations.Drop(plate.GameObject, 0.35f);
        show._title = title;
        show._description = description;
        // Room for the longest title and description up front: a longer text than any before grows the label's buffer.
        for (var i = 0; i < MilestoneList.All.Length; i++)
        {
            Widen(title, MilestoneList.All[i].Title);
            Widen(description, MilestoneList.All[i].Description);
        }

        // The sizing texts have done their work; without this the plate would still hold the
        // longest title and description.
        title.Value = string.Empty;
        description.Value = string.Empty;
        show._confetti = ConfettiBuilder.Build(canvas, onQuota: null, onShow: false);
        return show;
    }
}
