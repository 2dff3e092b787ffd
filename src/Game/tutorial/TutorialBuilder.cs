using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>The first-run tutorial: its plate on the main canvas, and in each level the guide arrow round the saucer.</summary>
internal static class TutorialBuilder
{
    private const float PlateTime = 7f;
    private const float ArrowDistance = 6.8f;

    /// <summary>The step's plate in the prompt slot: a badge whose arrow points, on screen, at the step's place (a coin when it has none) and the step's line.</summary>
    public static TutorialPlate Plate(Transform slot)
    {
        var color = Palette.PlateBlue;
        var plate = Ui.RaisedPlate(slot, "Tutorial Plate", Ui.Center, Vector2.Zero, new Vector2(900f, 170f), color, Palette.PlateShade, 60f);
        plate.RaycastTarget = true;
        plate.GameObject.AddComponent<LabelObstacle>();
        var badge = Ui.Circle(plate.Transform, "Badge", new Vector2(0f, 0.5f), new Vector2(95f, 0f), 120f, Palette.Accent);
        var icon = Ui.Plate(badge.Transform, "Arrow", Ui.Center, Vector2.Zero, new Vector2(64f, 74f), Palette.Ink, 0f);
        icon.Shape = ImageShape.Arrow;
        var coin = Ui.Circle(badge.Transform, "Coin", Ui.Center, Vector2.Zero, 84f, Palette.CoinEdge);
        Ui.Circle(coin.Transform, "Face", Ui.Center, Vector2.Zero, 68f, Palette.Coin);
        Ui.Label(coin.Transform, "Sign", "$", Ui.Center, new Vector2(0f, 3f), new Vector2(68f, 68f), 48f, Palette.CoinEdge, outline: false);
        coin.GameObject.SetActive(false);
        // Right of the badge, with a margin: a long line is drawn smaller rather than over the badge.
        var text = Ui.Label(plate.Transform, "Text", string.Empty, Ui.Center, new Vector2(75f, 2f), new Vector2(700f, 150f), 66f, Palette.Accent);
        var show = plate.GameObject.AddComponent<TutorialPlate>();
        show._text = text;
        show._arrowIcon = icon.GameObject.RectTransform!;
        show._coinIcon = coin.GameObject;
        show._activeTime = PlateTime;
        show._showAnimation = CanvasAnimations.Drop(plate.GameObject, 0.35f, PromptSlotBuilder.Fall);
        return show;
    }

    public static Tutorial Build(UFOPlayer saucer, Trash trash, UpgradePlate upgradePlate, Transform? collectablePoint, TutorialPlate plate)
    {
        var go = new GameObject("Tutorial");
        var tutorial = go.AddComponent<Tutorial>();
        tutorial._collectablePoint = collectablePoint;
        tutorial._trashPoint = trash.Transform;
        tutorial._upgradePoint = upgradePlate.Transform;
        tutorial._tutorialPlate = plate;
        tutorial._arrow = Arrow(saucer._model);
        tutorial._playerMagnet = saucer._magnet;
        return tutorial;
    }

    /// <summary>The breakable thing of the first day nearest to where the saucer starts.</summary>
    public static Transform? NearestBreakable(Transform firstDay, Vector3 start)
    {
        var breakables = new List<DestructableObject>();
        firstDay.GameObject.GetComponentsInChildren(breakables, includeInactive: true);
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var breakable in breakables)
        {
            if (breakable is Building { _lockUI: not null })
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(breakable.Transform.Position, start);
            if (distance < bestDistance)
            {
                best = breakable.Transform;
                bestDistance = distance;
            }
        }

        return best;
    }

    // The arrow turns on the spot at the hull as drawn; its sprite sits out in front, so it circles the craft.
    private static Arrow Arrow(Transform hull)
    {
        var pivot = new GameObject("Guide Arrow");
        pivot.Transform.Position = hull.Position;
        var follow = pivot.AddComponent<PositionConstraint>();
        follow._target = hull;
        follow._followYaw = false;

        var spriteObject = Shapes.Node(pivot.Transform, "Sprite", new Vector3(0f, 0f, ArrowDistance));
        spriteObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var sprite = spriteObject.AddComponent<SpriteRenderer>();
        sprite.Shape = ImageShape.Arrow;
        sprite.Size = new Vector2(3.2f, 3.8f);
        var bob = spriteObject.AddComponent<Spinner>();
        bob._degreesPerSecond = 0f;
        bob._bobHeight = 0.35f;
        bob._bobSpeed = 5f;
        var arrow = pivot.AddComponent<Arrow>();
        arrow._spriteRenderer = sprite;
        return arrow;
    }
}
