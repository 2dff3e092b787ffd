using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>
/// Plays as a person would, through the joystick direction and pointer presses only: it reads what is on screen and
/// in the city, flies to what it can break or collect, empties the stack at the trash, shops at the upgrade plate and
/// presses the next-day and next-level buttons.
/// </summary>
public sealed class AutoPilot : Behaviour
{
    private const float ArriveDistance = 0.7f;
    private const int PressHoldFrames = 2;
    private const int PressCooldownFrames = 18;
    private const float GiveUpSeconds = 6f;

    private readonly List<Part> _parts = new();
    private readonly List<DestructableObject> _breakables = new();
    private readonly HashSet<Component> _ignored = new();

    private ServicesScene _services = null!;
    private AutoShopper _shopper = null!;
    private Engine.Scenes.Scene? _level;
    private UFOPlayer? _player;
    private Trash? _trash;
    private UpgradePlate? _plate;
    private Component? _target;
    private float _targetSince;
    private float _bestDistance;
    private bool _unloading;
    private bool _shopping;
    private float _winShownAt = -1f;
    private float _upgradeShownAt = -1f;
    private float _shopAgainAt;
    private float _finaleShownAt = -1f;
    private float _onPlateSince = -1f;
    private int _pressFrames;
    private int _cooldown;
    private Vector2 _pressAt;

    public static AutoPilot Attach(World world, ServicesScene services)
    {
        var scene = world.Scenes.GetLoadedScene(GameBootstrap.ServicesSceneName) ?? throw new InvalidOperationException("The services scene is not loaded.");
        var pilot = new GameObject(scene, "Auto Pilot").AddComponent<AutoPilot>();
        pilot._services = services;
        pilot._shopper = new AutoShopper(services);
        return pilot;
    }

    protected override void Update()
    {
        if (ContinuePress())
        {
            Steer(Vector2.Zero);
            return;
        }

        FindLevel();
        if (HandleScreens() || _player is null)
        {
            Steer(Vector2.Zero);
            return;
        }

        Steer(DirectionTo(ChooseDestination()));
    }

    private bool ContinuePress()
    {
        var ui = World.UI;
        if (_pressFrames > 0)
        {
            _pressFrames--;
            if (_pressFrames == 0)
            {
                ui.PointerUp(_pressAt);
                _cooldown = PressCooldownFrames;
            }

            return true;
        }

        if (_cooldown > 0)
        {
            _cooldown--;
        }

        return false;
    }

    private bool HandleScreens()
    {
        var now = Time.Time;
        var finale = _services.Screens.Finale;
        _finaleShownAt = finale.IsShown ? (_finaleShownAt < 0f ? now : _finaleShownAt) : -1f;
        if (finale.IsShown)
        {
            // After the last level: watch the totals a moment, then on to the rebuilt city.
            if (now - _finaleShownAt > 5f)
            {
                TryPress(finale.Buttons[0]);
            }

            return true;
        }

        var win = _services.WinCanvas.GameObject.ActiveSelf;
        _winShownAt = win ? (_winShownAt < 0f ? now : _winShownAt) : -1f;
        if (win)
        {
            // Let the score and bonus count up before moving on, as a player watching them would.
            if (now - _winShownAt > 5f)
            {
                TryPress(_services.NextLevelButton);
            }

            return true;
        }

        var upgrades = _services.UpgradeCanvas.GameObject.ActiveSelf;
        _upgradeShownAt = upgrades ? (_upgradeShownAt < 0f ? now : _upgradeShownAt) : -1f;
        if (upgrades)
        {
            var next = now - _upgradeShownAt > 0.8f ? NextShopPress() : null;
            // A tab still settling is waited for; a screen that offers nothing, or stalls, is left.
            if (now - _upgradeShownAt > 0.8f && !TryPress(next) && (next is null || now - _upgradeShownAt > 8f))
            {
                TryPress(_services.UpgradeExitButton);
            }

            _shopping = false;
            _onPlateSince = -1f;
            // Back to work for a while before the next visit, as a player would.
            _shopAgainAt = now + 12f;
            return true;
        }

        var main = _services.MainCanvas;
        return TryPress(main.NextDayButton) || TryPress(main.ShortNextDayButton);
    }

    private Button? NextShopPress()
    {
        // The tutorial's last step asks for strength: that comes before anything else.
        var tutorialAsks = _services.UpgradeCanvas.TutorialFinger.ActiveSelf;
        var stat = ChooseBuyButton(tutorialAsks);
        var price = stat is null ? int.MaxValue : PriceOf(_services.BuyButtons.IndexOf(stat));
        return _shopper.NextPress(stat, price, statOnly: tutorialAsks);
    }

    /// <summary>The most useful upgrade on offer: strength while anything is locked, then capacity, speed, height.</summary>
    private Button? ChooseBuyButton(bool strengthFirst = false)
    {
        var buttons = _services.BuyButtons;
        var order = strengthFirst || AnyLocked() ? StrengthFirst : CapacityFirst;
        var money = _services.MoneyCounter.CurrentValue;
        for (var i = 0; i < order.Length; i++)
        {
            // A player reads the price on the button: a green button whose price is above the coins is not worth a tap.
            var button = buttons[order[i]];
            if (IsPressable(button) && PriceOf(order[i]) <= money)
            {
                return button;
            }
        }

        return null;
    }

    private int PriceOf(int row)
    {
        var all = _services.AllUpgrades;
        return row switch
        {
            0 => Price(all.SpeedUpgrader),
            1 => Price(all.StrengthUpgrader),
            2 => Price(all.CapacityUpgrader),
            _ => Price(all.HeightFlyUpgrader),
        };
    }

    private static int Price<T>(Upgrader<T> upgrader) where T : Upgrade =>
        upgrader.HaveUpgrades ? upgrader.CurrentUpgradeCost : int.MaxValue;

    private static readonly int[] StrengthFirst = [1, 2, 0, 3];
    private static readonly int[] CapacityFirst = [2, 0, 1, 3];

    private bool TryPress(Button? button)
    {
        if (_cooldown > 0 || button is null || !IsPressable(button))
        {
            return false;
        }

        var rect = RectTransformUtility.GetScreenRect(button.GameObject.RectTransform!);
        var point = rect.Center;
        var hit = World.UI.Raycast(point);
        if (hit is null || !IsInside(hit.Transform, button.Transform))
        {
            return false;
        }

        World.UI.PointerDown(point);
        _pressAt = point;
        _pressFrames = PressHoldFrames;
        return true;
    }

    private static bool IsPressable(Button button)
    {
        if (!button.GameObject.ActiveInHierarchy || !button.IsActiveAndEnabled)
        {
            return false;
        }

        // A button still popping in, or shrunk away, is not there yet for a player.
        for (var t = button.Transform; t is not null; t = t.Parent)
        {
            if (t.LocalScale.X < 0.95f)
            {
                return false;
            }

            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && (group.Alpha < 0.95f || !group.BlocksRaycasts))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsInside(Transform hit, Transform root)
    {
        for (var t = hit; t is not null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }

    private void FindLevel()
    {
        var active = World.Scenes.ActiveScene;
        if (active == _level && Component.IsAlive(_player))
        {
            return;
        }

        _level = active;
        _player = World.FindFirstObjectOfType<UFOPlayer>();
        _trash = World.FindFirstObjectOfType<Trash>();
        _plate = World.FindFirstObjectOfType<UpgradePlate>();
        _target = null;
        _ignored.Clear();
        _unloading = false;
        _shopping = false;
    }

    private Vector3? ChooseDestination()
    {
        var magnet = _player!._magnet;
        // The tutorial's first step asks for a full hold: touch one more part with it, as the plate says.
        if (!magnet.CanStack && !_unloading && _services.TutorialPlate.Text == Tutorials.Tutorial.GetPartsText && NearestLoosePart() is { } extra)
        {
            return extra.Transform.Position;
        }

        if (!magnet.CanStack && magnet.IsHaveElements)
        {
            _unloading = true;
        }

        if (_unloading)
        {
            if (!magnet.IsHaveElements && !Carrying(magnet))
            {
                _unloading = false;
            }
            else
            {
                return _trash?.Transform.Position;
            }
        }

        if (!_shopping && !magnet.IsHaveElements && Time.Time >= _shopAgainAt && CanAffordSomething())
        {
            _shopping = true;
        }

        if (_shopping && _plate is not null)
        {
            if (StandingOn(_plate.Transform.Position))
            {
                _onPlateSince = _onPlateSince < 0f ? Time.Time : _onPlateSince;
                // The gauge fills on arrival; if nothing opens, step off and try later.
                if (Time.Time - _onPlateSince > 3f)
                {
                    _shopping = false;
                    _onPlateSince = -1f;
                    _shopAgainAt = Time.Time + 8f;
                }
            }

            return _plate.Transform.Position;
        }

        var target = magnet.CanStack ? NearestTarget() : null;
        if (target is null)
        {
            if (magnet.IsHaveElements)
            {
                _unloading = true;
                return _trash?.Transform.Position;
            }

            return null;
        }

        return target.Transform.Position;
    }

    private static bool Carrying(Magnet magnet) => !magnet.CanStack;

    private bool StandingOn(Vector3 point)
    {
        var offset = point - _player!.Transform.Position;
        return new Vector2(offset.X, offset.Z).Length() < 1.5f;
    }

    private Component? NearestTarget()
    {
        var here = _player!.Transform.Position;
        World.FindObjectsOfType(_parts);
        Component? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            if (!part.CanMagnet || _ignored.Contains(part))
            {
                continue;
            }

            Consider(part, here, ref best, ref bestDistance);
        }

        if (best is null)
        {
            World.FindObjectsOfType(_breakables);
            for (var i = 0; i < _breakables.Count; i++)
            {
                var breakable = _breakables[i];
                if (breakable.IsBroken || _ignored.Contains(breakable) || IsLocked(breakable))
                {
                    continue;
                }

                Consider(breakable, here, ref best, ref bestDistance);
            }
        }

        // Given-up targets get another chance once nothing else is left: a way that was blocked is often open again.
        if (best is null && _ignored.Count > 0)
        {
            _ignored.Clear();
        }

        Track(best, bestDistance);
        return best;
    }

    private Part? NearestLoosePart()
    {
        var here = _player!.Transform.Position;
        World.FindObjectsOfType(_parts);
        Component? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _parts.Count; i++)
        {
            if (_parts[i].CanMagnet && !_ignored.Contains(_parts[i]))
            {
                Consider(_parts[i], here, ref best, ref bestDistance);
            }
        }

        Track(best, bestDistance);
        return best as Part;
    }

    private static void Consider(Component candidate, Vector3 here, ref Component? best, ref float bestDistance)
    {
        var offset = candidate.Transform.Position - here;
        var distance = new Vector2(offset.X, offset.Z).Length();
        if (distance < bestDistance)
        {
            best = candidate;
            bestDistance = distance;
        }
    }

    /// <summary>A target that is not getting closer for a while is dropped, as a player would give up on it.</summary>
    private void Track(Component? target, float distance)
    {
        if (target != _target)
        {
            _target = target;
            _targetSince = Time.Time;
            _bestDistance = distance;
            return;
        }

        if (distance < _bestDistance - 0.25f)
        {
            _bestDistance = distance;
            _targetSince = Time.Time;
        }
        else if (target is not null && Time.Time - _targetSince > GiveUpSeconds)
        {
            _ignored.Add(target);
            _target = null;
        }
    }

    private static bool IsLocked(DestructableObject breakable) =>
        breakable is Building { _lockUI: { } sign } && sign.GameObject.ActiveSelf;

    private bool AnyLocked()
    {
        World.FindObjectsOfType(_breakables);
        for (var i = 0; i < _breakables.Count; i++)
        {
            if (!_breakables[i].IsBroken && IsLocked(_breakables[i]))
            {
                return true;
            }
        }

        return false;
    }

    private bool CanAffordSomething()
    {
        var money = _services.MoneyCounter.CurrentValue;
        var all = _services.AllUpgrades;
        return Affordable(all.StrengthUpgrader, money) || Affordable(all.CapacityUpgrader, money)
            || Affordable(all.SpeedUpgrader, money) || Affordable(all.HeightFlyUpgrader, money) || _shopper.CanAffordExtra(money);
    }

    private static bool Affordable<T>(Upgrader<T> upgrader, int money) where T : Upgrade => Price(upgrader) <= money;

    private Vector2 DirectionTo(Vector3? destination)
    {
        if (destination is not { } target)
        {
            return Vector2.Zero;
        }

        var offset = target - _player!.Transform.Position;
        var flat = new Vector2(offset.X, offset.Z);
        var distance = flat.Length();
        if (distance < ArriveDistance)
        {
            return Vector2.Zero;
        }

        // The stick is read relative to the camera's heading; undo that turn.
        var camera = Helpers.Camera;
        var yaw = camera is null ? 0f : camera.Transform.EulerAngles.Y * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(yaw);
        var stick = new Vector2(flat.X * cos - flat.Y * sin, flat.X * sin + flat.Y * cos) / distance;
        // Ease off close in, so the saucer settles over small things instead of circling them.
        return stick * MathF.Min(1f, 0.35f + distance / 3f);
    }

    private void Steer(Vector2 direction) => _services.JoyStick.SetExternalDirection(direction);
}
