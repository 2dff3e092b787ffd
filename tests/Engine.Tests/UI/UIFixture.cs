using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.UI;

/// <summary>A world with one canvas at the reference size (1 pixel per unit, 1080 x 1920 portrait).</summary>
internal sealed class UIFixture
{
    public UIFixture(int width = 1080, int height = 1920)
    {
        World = new World(1);
        UI = World.UI;
        UI.SetScreenSize(width, height);
        CanvasObject = new GameObject("canvas", isUi: true);
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    public World World { get; }

    public UISystem UI { get; }

    public GameObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public List<string> Log { get; } = new();

    /// <summary>A rectangle anchored at the parent's centre: <paramref name="center"/> is its centre's offset from there.</summary>
    public GameObject AddRect(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name, parent, isUi: true);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), center, size);
        return go;
    }

    public Image AddImage(string name, Transform parent, Vector2 center, Vector2 size) =>
        AddRect(name, parent, center, size).AddComponent<Image>();

    public PointerRecorder Record(GameObject go)
    {
        var recorder = go.AddComponent<PointerRecorder>();
        recorder.Log = Log;
        return recorder;
    }

    /// <summary>Screen pixel of a canvas point, for the reference size (y flipped).</summary>
    public static Vector2 Screen(float canvasX, float canvasY) => new(canvasX, 1920f - canvasY);

    public void Press(Vector2 screen)
    {
        UI.PointerDown(screen);
        World.Step(1f / 60f);
    }

    public void Move(Vector2 screen)
    {
        UI.PointerMove(screen);
        World.Step(1f / 60f);
    }

    public void Release(Vector2 screen)
    {
        UI.PointerUp(screen);
        World.Step(1f / 60f);
    }

    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }
}
