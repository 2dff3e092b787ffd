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
    private static readonly ConcurrentDictionary<float, WaitForSeconds> _waitDictionary = new();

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

    public static IEnumerator Timer(float time, Action? onEnd)
    {
        yield return GetWait(time);
        onEnd?.Invoke();
    }

    public static IEnumerator LerpValue(float startValue, float endValue, float duration, Action<float>? action, Action? onEnd)
    {
        var elapsed = 0f;
        // A NaN makes the comparison false, which ends at once with the end value.
        while (elapsed < duration)
        {
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            action?.Invoke(startValue + t * (endValue - startValue));
            elapsed += World.Current.Time.FrameDeltaTime;
            yield return null;
        }

        action?.Invoke(endValue);
        onEnd?.Invoke();
    }
}
