using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Guidance;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Scenes;

/// <summary>The locked-only notice: its plate on the main canvas, and in each level what drives it.</summary>
internal static class StrengthNoticeBuilder
{
    // A short time: the notice keeps it topped up while it holds, and the plate leaves soon after it stops.
    private const float PlateTime = 1f;

    public static StrengthHintPlate Plate(Transform canvas)
    {
        var plate = Ui.RaisedPlate(canvas, "Strength Hint Plate", Ui.Top, new Vector2(0f, -1250f), new Vector2(900f, 150f), Palette.Stop, Shapes.Shade(Palette.Stop, 0.7f), 60f);
        var text = Ui.Label(plate.Transform, "Text", string.Empty, Ui.Center, Vector2.Zero, new Vector2(860f, 140f), 62f, Palette.Paper);
        var show = plate.GameObject.AddComponent<StrengthHintPlate>();
        show._text = text;
        show._activeTime = PlateTime;
        show._showAnimation = CanvasAnimations.Drop(plate.GameObject, 0.35f);
        return show;
    }

    public static StrengthNotice Build(DayProgressWatch watch, StrengthHintPlate plate, Arrow? arrow, Transform upgradePlate)
    {
        var notice = watch.GameObject.AddComponent<StrengthNotice>();
        notice._watch = watch;
        notice._plate = plate;
        notice._arrow = arrow;
        notice._upgradePlate = upgradePlate;
        return notice;
    }
}
