using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.UI;

/// <summary>A bought upgrade pops its row: a punch of the row, a flash of the upgrade's colour and a cheerful sound.</summary>
public sealed class PurchasePop<T> : Behaviour
    where T : Upgrade
{
    public const string PurchaseSound = "purchase";

    internal Upgrader<T> _upgrader = null!;
    internal Image _plate = null!;
    internal Color _flashColor = Color.White;
    internal float _duration = 0.35f;

    // Made with the pop: made at its first enable, they would allocate when the screen first opens in play.
    private readonly Action<T> _onUpgrade;

    public PurchasePop() => _onUpgrade = Pop;
    private Tween _punch;
    private Tween _flash;
    private Color _restingColor;

    public static PurchasePop<T> Attach(Image row, Upgrader<T> upgrader, Color flash)
    {
        var pop = row.GameObject.AddComponent<PurchasePop<T>>();
        pop._upgrader = upgrader;
        pop._plate = row;
        pop._flashColor = flash;
        pop._restingColor = row.Color;
        return pop;
    }

    protected override void OnEnable()
    {
        if (_upgrader is null)
        {
            return;
        }

        _upgrader.onUpgrade += _onUpgrade;
    }

    protected override void OnDisable()
    {
        if (_upgrader is not null && _onUpgrade is not null)
        {
            _upgrader.onUpgrade -= _onUpgrade;
        }

        _punch.Kill();
        _flash.Kill();
        Transform.LocalScale = Vector3.One;
        if (_plate is not null)
        {
            _plate.Color = _restingColor;
        }
    }

    private void Pop(T upgrade)
    {
        _punch.Kill();
        _flash.Kill();
        Transform.LocalScale = Vector3.One;
        _punch = Transform.PunchScale(new Vector3(0.12f, 0.12f, 0f), _duration, vibrato: 6);
        _plate.Color = Color.Lerp(_restingColor, _flashColor, 0.7f);
        _flash = _plate.TweenColor(_restingColor, _duration);
        World.Effects.Audio.Play(PurchaseSound);
    }
}
