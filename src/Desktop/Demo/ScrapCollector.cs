/*
 * Checks each piece of scrap every frame: a hidden one returns when its time is up, and a visible
 * one within reach is counted, hidden and given a return time. The active flag is the only record
 * of which state a piece is in.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>Picks up scrap the saucer passes over, with a sound and a burst; collected scrap comes back later.</summary>
public sealed class ScrapCollector : Behaviour
{
    public const float RespawnSeconds = 8f;

    private readonly List<GameObject> _scraps = new();
    private float[] _respawnAt = Array.Empty<float>();

    public float Radius { get; set; } = 2.4f;

    public ParticleSystem? Burst { get; set; }

    public int Collected { get; private set; }

    public void AddScrap(GameObject scrap) => _scraps.Add(scrap);

    /// <summary>
    /// Times share their index with _scraps, so scrap must be added before this runs.
    /// </summary>
    protected override void Awake() => _respawnAt = new float[_scraps.Count];

    protected override void Update()
    {
        var here = Transform.Position;
        var now = Time.Time;
        for (var i = 0; i < _scraps.Count; i++)
        {
            var scrap = _scraps[i];
            if (!scrap.ActiveSelf)
            {
                if (now >= _respawnAt[i])
                {
                    scrap.SetActive(true);
                }

                continue;
            }

            var offset = scrap.Transform.Position - here;
            // Height is left out, because the saucer hovers near 5.5 and scrap near 0.6, a gap
            // already wider than the radius of 2.4.
            if (new Vector2(offset.X, offset.Z).LengthSquared() > Radius * Radius)
            {
                continue;
            }

            Collected++;
            _respawnAt[i] = now + RespawnSeconds;
            if (Burst is not null)
            {
                Burst.Transform.Position = scrap.Transform.Position;
                Burst.Emit(14);
            }

            scrap.SetActive(false);
            EffectsServices.Of(World).Audio.Play("collect");
        }
    }
}
