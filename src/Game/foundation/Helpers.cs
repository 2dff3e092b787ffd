using System.Collections;
using System.Collections.Concurrent;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Routines;
using Camera = ScrapSaucer.Engine.Rendering.Camera;

namespace ScrapSaucer.Game.Foundation;

/// <summary>The cached main camera, cached waits and two small routines that many components share.</summary>
public static class Helpers
{
    // Shared by every component for the whole run; concurrent only because parallel test worlds share the statics.
    // It keeps the name it is known by, against the rule for static fields.
#pragma warning disable IDE1006
    private static readonly ConcurrentDictionary<float, WaitForSeconds> _waitDictionary = new();
#pragma warning restore IDE1006

    [ThreadStatic]
    private static Camera? _camera;

    /// <summary>The main camera, looked up again when the cache is empty, destroyed or from another world.</summary>
    public static Camera? Camera
    {
        get
        {
            var world = World.CurrentOrNull;
            if (_camera is null || _camera.IsDestroyed || world is null || _camera.GameObject.World != world)
            {
                _camera = world?.MainCamera;
            }

            return _camera;
        }
    }

    public static WaitForSeconds GetWait(float time)
    {
        if (_waitDictionary.TryGetValue(time, out var wait))
        {
            return wait;
        }

        return _waitDictionary.GetOrAdd(time, static t => new WaitForSeconds(t));
    }

    /// <summary>Readies the shared timer and lerp routines on this thread, so the first ones of a run make nothing in play.</summary>
    public static void ReserveRoutines(int count)
    {
        TimerRoutine.Reserve(count);
        LerpRoutine.Reserve(count);
    }

    /// <summary>Waits <paramref name="time"/> seconds, then calls <paramref name="onEnd"/>; reused once it ends.</summary>
    public static IEnumerator Timer(float time, Action? onEnd) => TimerRoutine.Rent(time, onEnd);

    /// <summary>Reports values from start to end over the duration, one a frame; reused once it ends.</summary>
    public static IEnumerator LerpValue(float startValue, float endValue, float duration, Action<float>? action, Action? onEnd) =>
        LerpRoutine.Rent(startValue, endValue, duration, action, onEnd);
}
