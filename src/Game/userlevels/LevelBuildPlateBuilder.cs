/*
 * Puts together the widget tree for the level-making plate and hands its pieces to a
 * LevelBuildPlate, which then drives them. Build needs a loaded services scene and throws without
 * one. The plate and the note hang side by side under one holder, while the component sits on the
 * canvas object, which stays active.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Menus;

namespace ScrapSaucer.Game.UserLevels;

/// <summary>
/// Builds the level-making plate, hidden, on a canvas of its own above the game's screens, in the run-wide services
/// scene so a level change keeps it.
/// </summary>
public static class LevelBuildPlateBuilder
{
    private const float BarWidth = 760f;
    private static readonly Vector2 PlateSize = new(900f, 420f);

    public static LevelBuildPlate Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var services = world.Scenes.GetLoadedScene(Scenes.GameBootstrap.ServicesSceneName)
                       ?? throw new InvalidOperationException("the game has not started: no services scene");
        var go = new GameObject(services, "Level Build Canvas", null, isUi: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = 80;
        go.AddComponent<CanvasGroup>();
        var holder = Ui.Rect(canvas.Transform, "Level Build Holder", Ui.Top, new Vector2(0f, -420f), PlateSize);
        // Scaling the holder, not the plate, makes the plate and the note under it grow together
        // in a wide window.
        holder.GameObject.AddComponent<View.LandscapeScale>();
        var face = Ui.RaisedPlate(holder, "Level Build Plate", Ui.Center, Vector2.Zero, PlateSize, Palette.PlateBlue, Palette.PlateShade, 56f);
        var title = Ui.Label(face.Transform, "Title", string.Empty, Ui.Top, new Vector2(0f, -60f), new Vector2(860f, 80f), 64f, Palette.Accent);
        var file = Ui.Label(face.Transform, "File", string.Empty, Ui.Top, new Vector2(0f, -140f), new Vector2(860f, 60f), 46f, Palette.Paper);
        var bar = ScreenFrame.Bar(face.Transform, Ui.Center, new Vector2(0f, -10f), new Vector2(BarWidth, 40f));
        var stage = Ui.Label(face.Transform, "Stage", string.Empty, Ui.Bottom, new Vector2(0f, 90f), new Vector2(860f, 150f), 40f, Palette.Paper);
        var note = Ui.Label(holder, "Note", string.Empty, Ui.Bottom, new Vector2(0f, -50f), new Vector2(900f, 60f), 40f, Palette.Accent);

        var plate = canvas.GameObject.AddComponent<LevelBuildPlate>();
        plate._plate = face.GameObject;
        plate._face = face;
        plate._title = title;
        plate._file = file;
        plate._stage = stage;
        plate._note = note;
        // Bar's result is the fill, so its parent is what gets switched to show or hide the whole
        // bar; the fill itself goes to _fill, whose width ShowProgress sets.
        plate._bar = bar.Parent!.GameObject;
        plate._fill = bar;
        plate._fillWidth = BarWidth;
        // Same offset as the stage label was built with above; keep the two equal. Without the bar
        // the label sits 50 units higher.
        plate._stageUnderBar = new Vector2(0f, 90f);
        plate._stageAlone = new Vector2(0f, 140f);
        plate._busyColor = Palette.PlateBlue;
        plate._failedColor = Palette.Stop;
        plate._madeColor = Palette.GoShade;
        // Hiding the face and the note, not the canvas, leaves the component active to count down
        // its timers, and lets a note show while the plate is hidden.
        face.GameObject.SetActive(false);
        note.GameObject.SetActive(false);
        return plate;
    }
}
