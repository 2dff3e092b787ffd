using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.UI;

public sealed class CanvasSetter : Behaviour
{
    internal BaseCanvas[] _canvases = [];
    private readonly HashSet<BaseCanvas> _activeCanvases = new(5);

    public void TryEnableCanvas<T>(CanvasSetType canvasSetType)
        where T : BaseCanvas
    {
    }

    public void TryDisableCanvas<T>()
        where T : BaseCanvas
    {
    }

    public void SetWinPanel()
    {
    }

    public void SetDefeatPanel()
    {
    }

    public void SetMainPanel()
    {
    }

    public void SetReadyPanel()
    {
    }

    protected override void OnEnable()
    {
    }

    private void TryDisableCanvas(BaseCanvas baseCanvas)
    {
    }

    private void DisableActive()
    {
    }

    private void Subscribe(BaseCanvas baseCanvas)
    {
    }

    private void Unsubscribe(BaseCanvas baseCanvas)
    {
    }
}
