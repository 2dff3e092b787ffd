using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Guidance;

/// <summary>The locked-only notice: its plate on the main canvas, and in each level what drives it.</summary>
internal static class StrengthNoticeBuilder
{
    // A short time: the notice keeps it topped up while it holds, and the plate leaves soon after it stops.
    private const float PlateTime = 1f;

    /// <summary>In the HUD's prompt slot, where it takes its turn with the other prompts.</summary>
    public static StrengthHintPlate Plate(Transform slot)
    {
        var plate = Ui.RaisedPlate(slot, "Strength Hint Plate", Ui.Center, Vector2.Zero, new Vector2(900f, 150f), Palette.Stop, Shapes.Shade(Palette.Stop, 0.7f), 60f);
        plate.GameObject.AddComponent<Engine.UI.LabelObstacle>();
        var text = Ui.Label(plate.Transform, "Text", string.Empty, Ui.Center, Vector2.Zero, new Vector2(860f, 140f), 62f, Palette.Paper);
        var show = plate.GameObject.AddComponent<StrengthHintPlate>();
        show._text = text;
        show._activeTime = PlateTime;
        // Topped up while it holds: a request made while another prompt has the screen is not kept.
        show._waitsItsTurn = false;
        show._showAnimation = CanvasAnimations.Drop(plate.GameObject, 0.35f, PromptSlotBuilder.Fall);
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
