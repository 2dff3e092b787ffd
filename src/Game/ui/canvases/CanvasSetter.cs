using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.UI;

/// <summary>Knows every canvas of the run and which of them are shown, and switches them alone or on top.</summary>
public sealed class CanvasSetter : Behaviour
{
    internal BaseCanvas[] _canvases = [];
    private readonly HashSet<BaseCanvas> _activeCanvases = new(5);
    private readonly List<BaseCanvas> _hideBuffer = new(5);
    // Made with the setter: made at its first use, it would allocate in that frame of play.
    private readonly Action<BaseCanvas> _tryDisableCanvas;

    public CanvasSetter() => _tryDisableCanvas = TryDisableCanvas;

    internal IReadOnlyCollection<BaseCanvas> ActiveCanvases => _activeCanvases;

    public void TryEnableCanvas<T>(CanvasSetType canvasSetType)
        where T : BaseCanvas
    {
        var canvas = Find<T>();
        if (canvasSetType == CanvasSetType.Only)
        {
            DisableActive();
        }

        Subscribe(canvas);
        _activeCanvases.Add(canvas);
        canvas.Enable();
    }

    public void TryDisableCanvas<T>()
        where T : BaseCanvas
    {
        var canvas = Find<T>();
        if (!_activeCanvases.Contains(canvas))
        {
            return;
        }

        Unsubscribe(canvas);
        _activeCanvases.Remove(canvas);
        canvas.Disable();
    }

    /// <summary>The canvas of kind T in the list, shown or not.</summary>
    public T Get<T>()
        where T : BaseCanvas => Find<T>();

    public void SetWinPanel() => TryEnableCanvas<WinBaseCanvas>(CanvasSetType.Only);

    public void SetDefeatPanel() => TryEnableCanvas<DefeatBaseCanvas>(CanvasSetType.Only);

    public void SetMainPanel() => TryEnableCanvas<MainBaseCanvas>(CanvasSetType.Only);

    public void SetReadyPanel() => TryEnableCanvas<ReadyBaseCanvas>(CanvasSetType.Only);

    protected override void OnEnable()
    {
        // Straight off, before anything is asked for: no animation, no events.
        for (var i = 0; i < _canvases.Length; i++)
        {
            _canvases[i].GameObject.SetActive(false);
        }
    }

    private T Find<T>()
        where T : BaseCanvas
    {
        for (var i = 0; i < _canvases.Length; i++)
        {
            if (_canvases[i] is T canvas)
            {
                return canvas;
            }
        }

        throw new InvalidOperationException($"The canvas setter '{Name}' has no canvas of kind {typeof(T).Name} in its list.");
    }

    private void TryDisableCanvas(BaseCanvas baseCanvas)
    {
        if (!_activeCanvases.Contains(baseCanvas))
        {
            return;
        }

        baseCanvas.Disable();
        _activeCanvases.Remove(baseCanvas);
    }

    private void DisableActive()
    {
        // A snapshot, so a handler of a hide that asks for a canvas cannot break the walk.
        _hideBuffer.Clear();
        foreach (var canvas in _activeCanvases)
        {
            _hideBuffer.Add(canvas);
        }

        for (var i = 0; i < _hideBuffer.Count; i++)
        {
            _hideBuffer[i].Disable();
        }

        _hideBuffer.Clear();
        _activeCanvases.Clear();
    }

    private void Subscribe(BaseCanvas baseCanvas)
    {
        // One handler per canvas however often it is shown, so the lists do not grow over a long run.
        Unsubscribe(baseCanvas);
        baseCanvas.onPointerDown += _tryDisableCanvas;
        baseCanvas.onExitButtonDown += _tryDisableCanvas;
    }

    private void Unsubscribe(BaseCanvas baseCanvas)
    {
        baseCanvas.onPointerDown -= _tryDisableCanvas;
        baseCanvas.onExitButtonDown -= _tryDisableCanvas;
    }
}
