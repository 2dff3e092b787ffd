/*
 * Builds the finale screen once and returns it wired for use. Build makes the frame and panel,
 * hands the screen its collaborators, then adds the totals, the credits and two buttons,
 * registering a tall and a wide position for each with the layout. The values stay empty here;
 * FinaleScreen.Refresh writes them. The level loader is not set here but comes through
 * FinaleScreen.Construct, which must run before GoOn or NextFromWin loads a level.
 */
using System.Numerics;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.LevelMap;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Menus;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Finale;

/// <summary>The finale: a headline, the run's totals, the credits and the two ways on.</summary>
internal static class FinaleBuilder
{
    public static FinaleScreen Build(LevelProgress progress, MilestoneTracker milestones, ScreenStack screens, MenuScreen levelMap)
    {
        var screen = ScreenFrame.Build<FinaleScreen>("Finale Canvas", "CITY CLEANED!", new Vector2(1000f, 1800f), out var panel);
        screen._progress = progress;
        screen._milestones = milestones;
        screen._screens = screens;
        screen._levelMap = levelMap;
        ScreenFrame.Lines(panel, "Subtitle", "Every level is done. The scrap is yours.", new Vector2(0f, -215f), new Vector2(920f, 60f), 44f, Palette.Paper);

        var layout = ScreenFrame.Layout(screen);
        var totals = Ui.RaisedPlate(panel, "Totals", Ui.Top, new Vector2(0f, -590f), new Vector2(880f, 600f), Palette.PlateShade, Palette.Ink, 44f);
        // Names and values are two labels of equal height and text size, so their rows line up
        // only while TotalNames and the format in Refresh keep the same six lines in the same
        // order.
        Ui.Label(totals.Transform, "Names", FinaleScreen.TotalNames, new Vector2(0f, 0.5f), new Vector2(300f, 0f), new Vector2(520f, 560f), 56f, Palette.Accent, TextAlignment.MiddleLeft);
        screen._totals = Ui.Label(totals.Transform, "Values", string.Empty, new Vector2(1f, 0.5f), new Vector2(-190f, 0f), new Vector2(300f, 560f), 56f, Palette.Paper, TextAlignment.MiddleRight);

        var credits = Ui.Plate(panel, "Credits", Ui.Top, new Vector2(0f, -1110f), new Vector2(880f, 280f), Palette.PlateShade.WithAlpha(0.6f), 40f);
        // A wide window: the totals on the left, the credits and the ways on to the right.
        layout._wideSize = new Vector2(1900f, 1150f);
        // The first position is for a tall window and repeats the one given at creation, so change
        // both together; the second is for a wide one, where x is -470 for the totals and 470 for
        // the rest.
        layout.Add(totals.GameObject.RectTransform!, new Vector2(0f, -590f), new Vector2(-470f, -620f));
        layout.Add(credits.GameObject.RectTransform!, new Vector2(0f, -1110f), new Vector2(470f, -460f));
        Ui.Label(credits.Transform, "Lines", CreditsText.Short, Ui.Center, Vector2.Zero, new Vector2(840f, 260f), 36f, Palette.Paper, outline: false);

        var goOn = Ui.Button(panel, "Go On Button", "GO ON: THE CITY REBUILDS", Ui.Bottom, new Vector2(0f, 290f), new Vector2(820f, 150f), Palette.Go, Palette.GoShade, 56f);
        goOn.OnClick.AddListener(screen.GoOn);
        var map = Ui.Button(panel, "Level Map Button", "REPLAY FROM THE MAP", Ui.Bottom, new Vector2(0f, 110f), new Vector2(820f, 140f), Palette.Screen, Shapes.Shade(Palette.Screen, 0.7f), 56f);
        map.OnClick.AddListener(screen.OpenLevelMap);
        layout.Add(goOn.GameObject.RectTransform!, new Vector2(0f, 290f), new Vector2(470f, 290f));
        layout.Add(map.GameObject.RectTransform!, new Vector2(0f, 110f), new Vector2(470f, 110f));
        screen.Buttons.Add(goOn);
        screen.Buttons.Add(map);
        // Going back shares the map button, whose listener clears the pending finale before it
        // swaps screens.
        screen.BackButton = map;
        // Plays each time the finale shows.
        ConfettiBuilder.Build(screen.GetComponent<Canvas>()!, onQuota: null, onShow: true);
        return screen;
    }
}
