using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Levels;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// A shower of paper pieces over a canvas, with a fanfare: when the day's quota is met (with a day counter set), and
/// each time its canvas shows (with <see cref="_playOnEnable"/>). The pieces are a fixed pool of images; their paths
/// come from a hash of the piece and the shower, so the look draws nothing from the game's random source.
/// </summary>
public sealed class Confetti : Behaviour
{
    public const string FanfareSound = "fanfare";

    internal Canvas _canvas = null!;
    internal RectTransform[] _pieces = [];
    internal DayFiller? _dayFiller;
    internal bool _playOnEnable;
    internal float _gravity = 1400f;

    private Vector2[] _velocity = [];
    private float[] _spin = [];
    private int _shower;
    private bool _live;
    private Action? _onQuota;

    public bool IsPlaying => _live;

    public void Play()
    {
        var size = _canvas.Size;
        _shower++;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            // Two fountains from the lower corners, aimed up and inwards.
            var left = i % 2 == 0;
            var h1 = Hash(i, _shower);
            var h2 = Hash(i + 977, _shower);
            var h3 = Hash(i + 1931, _shower);
            piece.AnchoredPosition = new Vector2(left ? size.X * 0.05f : size.X * 0.95f, size.Y * 0.15f);
            var speed = 2100f + h1 * 1300f;
            var angle = (left ? 66f : 114f) + (h2 - 0.5f) * 36f;
            var radians = angle * MathF.PI / 180f;
            _velocity[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * speed;
            _spin[i] = (h3 - 0.5f) * 900f;
            piece.LocalEulerAngles = new Vector3(0f, 0f, h3 * 360f);
            piece.GameObject.SetActive(true);
        }

        _live = true;
        World.Effects.Audio.Play(FanfareSound);
    }

    protected override void Awake()
    {
        _velocity = new Vector2[_pieces.Length];
        _spin = new float[_pieces.Length];
    }

    protected override void OnEnable()
    {
        Hide();
        if (_dayFiller is not null)
        {
            _onQuota ??= Play;
            _dayFiller.OnFull += _onQuota;
        }

        if (_playOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        if (_dayFiller is not null && _onQuota is not null)
        {
            _dayFiller.OnFull -= _onQuota;
        }

        Hide();
    }

    protected override void Update()
    {
        if (!_live)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var any = false;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            if (!piece.GameObject.ActiveSelf)
            {
                continue;
            }

            var velocity = _velocity[i];
            // Falling paper: gravity, then air drag that lets it flutter down slowly.
            velocity.Y -= _gravity * dt;
            velocity *= MathF.Max(0f, 1f - 1.2f * dt);
            _velocity[i] = velocity;
            var position = piece.AnchoredPosition + velocity * dt;
            position.X += MathF.Sin((float)Time.TimeAsDouble * 6f + i) * 40f * dt;
            piece.AnchoredPosition = position;
            piece.LocalEulerAngles = new Vector3(0f, 0f, piece.LocalEulerAngles.Z + _spin[i] * dt);
            if (position.Y < -60f)
            {
                piece.GameObject.SetActive(false);
                continue;
            }

            any = true;
        }

        _live = any;
    }

    private void Hide()
    {
        _live = false;
        for (var i = 0; i < _pieces.Length; i++)
        {
            _pieces[i].GameObject.SetActive(false);
        }
    }

    private static float Hash(int index, int salt)
    {
        var h = (uint)(index * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777216f;
    }
}
