using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// Coins earned fly from the trash collector on screen to the balance, and the balance rolls up as they land.
/// The shown number is the balance less what is still flying; a spending shows at once. Coins come from a fixed
/// pool of images, and the number is written by the <see cref="MoneyCounter"/> that owns the label, so a delivery
/// allocates nothing.
/// </summary>
public sealed class CoinFlight : Behaviour
{
    public const string LandSound = "coin-tick";

    /// <summary>Where coins land: the coin icon of the balance.</summary>
    internal RectTransform _target = null!;
    /// <summary>The canvas the coins fly on; each coin is anchored at its lower left corner.</summary>
    internal Canvas _canvas = null!;
    internal RectTransform[] _coins = [];
    internal float _flyDuration = 0.6f;
    /// <summary>How fast the shown number closes on its goal, per second, as a share of the gap.</summary>
    internal float _rollRate = 10f;

    private MoneyCounter _moneyCounter = null!;
    private float[] _age = [];
    private int[] _carried = [];
    private Vector2[] _from = [];
    private int _inFlight;
    private int _shown;
    private Trash? _trash;
    private Action<int>? _onAddMoney;

    /// <summary>The number the balance shows now.</summary>
    public int Shown => _shown;

    public int InFlight => _inFlight;

    public void Construct(MoneyCounter moneyCounter)
    {
        _moneyCounter = moneyCounter;
    }

    protected override void Awake()
    {
        _age = new float[_coins.Length];
        _carried = new int[_coins.Length];
        _from = new Vector2[_coins.Length];
    }

    protected override void OnEnable()
    {
        _onAddMoney ??= Launch;
        _moneyCounter.onAddMoney += _onAddMoney;
        Settle();
    }

    protected override void OnDisable()
    {
        if (_onAddMoney is not null && _moneyCounter is not null)
        {
            _moneyCounter.onAddMoney -= _onAddMoney;
        }

        Settle();
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        var target = RectTransformUtility.TryGetCanvasRect(_target, out var targetRect) ? targetRect.Center : _canvas.Size;
        for (var i = 0; i < _coins.Length; i++)
        {
            if (_carried[i] <= 0)
            {
                continue;
            }

            _age[i] += dt;
            var t = MathF.Min(1f, _age[i] / _flyDuration);
            var coin = _coins[i];
            if (t >= 1f)
            {
                Land(i);
                continue;
            }

            // Ease in, so the coin hangs a moment over the trash, then a sideways arc into the counter.
            var eased = t * t * (3f - 2f * t);
            var from = _from[i];
            var side = new Vector2(-(target.Y - from.Y), target.X - from.X) * 0.25f;
            coin.AnchoredPosition = Vector2.Lerp(from, target, eased) + side * MathF.Sin(eased * MathF.PI);
            coin.LocalScale = new Vector3(1f + 0.5f * MathF.Sin(t * MathF.PI));
        }

        var goal = Math.Max(0, _moneyCounter.CurrentValue - _inFlight);
        if (_shown > goal)
        {
            _shown = goal;
        }
        else if (_shown < goal)
        {
            var step = (int)((goal - _shown) * MathF.Min(1f, _rollRate * dt));
            _shown = Math.Min(goal, _shown + Math.Max(1, step));
        }

        _moneyCounter.ShowAmount(_shown);
    }

    private void Launch(int amount)
    {
        var slot = FreeCoin();
        if (slot < 0 || amount <= 0)
        {
            return;
        }

        _carried[slot] = amount;
        _age[slot] = 0f;
        _from[slot] = SourcePoint();
        _inFlight += amount;
        var coin = _coins[slot];
        coin.GameObject.SetActive(true);
        coin.AnchoredPosition = _from[slot];
        coin.LocalScale = Vector3.One;
    }

    private void Land(int slot)
    {
        _inFlight = Math.Max(0, _inFlight - _carried[slot]);
        _carried[slot] = 0;
        _coins[slot].GameObject.SetActive(false);
        World.Effects.Audio.Play(LandSound);
    }

    private void Settle()
    {
        for (var i = 0; i < _coins.Length; i++)
        {
            if (i < _carried.Length)
            {
                _carried[i] = 0;
            }

            _coins[i].GameObject.SetActive(false);
        }

        _inFlight = 0;
        if (_moneyCounter is not null)
        {
            _shown = _moneyCounter.CurrentValue;
            _moneyCounter.ShowAmount(_shown);
        }
        else
        {
            _shown = 0;
        }
    }

    private int FreeCoin()
    {
        for (var i = 0; i < _carried.Length; i++)
        {
            if (_carried[i] <= 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The trash collector's spot on screen, in units of the coin space; the middle when there is none.</summary>
    private Vector2 SourcePoint()
    {
        var size = _canvas.Size;
        var middle = size * 0.5f;
        if (!Component.IsAlive(_trash))
        {
            _trash = World.FindFirstObjectOfType<Trash>();
        }

        var camera = World.Rendering.ActiveCamera;
        if (!Component.IsAlive(_trash) || camera is null)
        {
            return middle;
        }

        var aspect = size.Y > 0f ? size.X / size.Y : 1f;
        var point = ScreenProjection.ToViewport(camera, _trash!.Transform.Position + new Vector3(0f, 2.5f, 0f), aspect);
        return point is { } viewport ? viewport * size : middle;
    }
}
