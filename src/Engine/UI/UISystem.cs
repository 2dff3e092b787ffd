using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// The UI of a world: its live canvases, world-space signs and the pointer event system.
/// <para>
/// Host, each frame before <see cref="World.Step"/>: <see cref="SetScreenSize"/> when the window changes, then the
/// frame's <see cref="PointerDown"/> / <see cref="PointerMove"/> / <see cref="PointerUp"/> calls (screen pixels, origin
/// top-left, y down). They are queued and delivered in order in the step's input phase. After the step, to draw:
/// <see cref="CollectDrawItems"/> fills a list the host keeps with every live image and text in draw order (canvases
/// by <see cref="Canvas.SortOrder"/>, then depth first in sibling order, components in order), and
/// <see cref="WorldTexts"/> and <see cref="WorldSprites"/> list the world-space signs. None of these allocate once the
/// lists have grown; index read-only lists with a for loop.
/// </para>
/// <para>
/// A press hits the top-most live press target under the pointer (an image, or a text with
/// <see cref="Graphic.RaycastTarget"/>, whose canvas groups block raycasts), the one drawn last. Press, release, drag and
/// click each go to the nearest live receiver of that kind on the hit object or its ancestors, found at the press;
/// release and drag go to those receivers wherever the pointer goes, and a click only when the release hits an object
/// whose nearest click receiver is the one found at the press.
/// </para>
/// </summary>
public sealed class UISystem : WorldSystem
{
    // Room for the HUD, the shop and its pop-ups at once: the first time that many are up must not grow the lists.
    private readonly List<Canvas> _liveCanvases = new(32);
    private readonly List<Canvas> _sortedCanvases = new(32);
    private readonly List<TextRenderer3D> _worldTexts = new();
    private readonly List<SpriteRenderer> _worldSprites = new();
    private readonly List<PointerInput> _queue = new(16);
    private readonly List<UINavigation> _navigation = new(8);
    // Room for every graphic of a full shop screen over the HUD: a raycast lists them all, and growing the list at the
    // first look at a bigger screen would allocate in that frame.
    private readonly List<UIDrawItem> _scratch = new(512);
    private readonly PointerEventData _eventData = new();

    private bool _hasPointer;
    private bool _pressed;
    private Vector2 _pointerPosition;
    private Component? _downReceiver;
    private Component? _upReceiver;
    private Component? _dragReceiver;
    private Component? _beginDragReceiver;
    private Component? _endDragReceiver;
    private Component? _clickReceiver;

    internal UISystem(World world)
        : base(world)
    {
        LabelLayout = new WorldLabelLayout(this);
    }

    /// <summary>Window width in pixels; 1080 until the host says otherwise.</summary>
    public int ScreenWidth { get; private set; } = 1080;

    /// <summary>Window height in pixels; 1920 until the host says otherwise.</summary>
    public int ScreenHeight { get; private set; } = 1920;

    /// <summary>Where the world's labels are drawn this frame, clear of the HUD and of each other.</summary>
    public WorldLabelLayout LabelLayout { get; }

    /// <summary>Pixels a pressed pointer must move from its press position before drags are delivered; 0 delivers every move.</summary>
    public float DragThreshold { get; set; }

    public bool IsPointerDown => _pressed;

    /// <summary>The last position the host reported.</summary>
    public Vector2 PointerPosition => _pointerPosition;

    /// <summary>Whether the last reported pointer position is over a press target.</summary>
    public bool IsPointerOverUI => _hasPointer && Raycast(_pointerPosition) is not null;

    /// <summary>Live outermost canvases in draw order: rebuilt on each read, so read it once per frame.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            RefreshCanvasOrder();
            return _sortedCanvases;
        }
    }

    /// <summary>Live world-space labels, in the order they became live.</summary>
    public IReadOnlyList<TextRenderer3D> WorldTexts => _worldTexts;

    /// <summary>Live world-space sprites, in the order they became live.</summary>
    public IReadOnlyList<SpriteRenderer> WorldSprites => _worldSprites;

    /// <summary>Sizes below one pixel (a minimised window) count as one.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public void PointerDown(Vector2 screenPixels) => _queue.Add(new PointerInput(PointerInputKind.Down, screenPixels));

    public void PointerMove(Vector2 screenPixels) => _queue.Add(new PointerInput(PointerInputKind.Move, screenPixels));

    public void PointerUp(Vector2 screenPixels) => _queue.Add(new PointerInput(PointerInputKind.Up, screenPixels));

    /// <summary>A menu step from the keys or a gamepad, delivered to <see cref="NavigationHandler"/> after this frame's pointer events.</summary>
    public void Navigate(UINavigation step) => _navigation.Add(step);

    /// <summary>Who takes the menu steps; without one they are dropped.</summary>
    public INavigationHandler? NavigationHandler { get; set; }

    /// <summary>What the keys have selected on the open screen, for the host to draw marked; null: nothing.</summary>
    public GameObject? Selected { get; set; }

    /// <summary>Clears <paramref name="items"/> and fills it with every live graphic of every live canvas, in draw order.</summary>
    public void CollectDrawItems(List<UIDrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        items.Clear();
        RefreshCanvasOrder();
        for (var i = 0; i < _sortedCanvases.Count; i++)
        {
            AppendDrawItems(_sortedCanvases[i], items);
        }
    }

    /// <summary>Appends the live graphics of one canvas, in draw order.</summary>
    public void AppendDrawItems(Canvas canvas, List<UIDrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(items);
        if (!canvas.IsActiveAndEnabled)
        {
            return;
        }

        var toScreen = UILayout.CanvasToScreen(canvas.ScaleFactor, ScreenHeight);
        Walk(canvas.Transform, UILayout.Root(canvas), canvas, toScreen, 1f, true, items);
    }

    /// <summary>The object of the top-most press target under a pixel, or null.</summary>
    public GameObject? Raycast(Vector2 screenPixels)
    {
        CollectDrawItems(_scratch);
        for (var i = _scratch.Count - 1; i >= 0; i--)
        {
            var item = _scratch[i];
            if (item.Graphic.RaycastTarget && item.BlocksRaycasts && item.ContainsScreenPoint(screenPixels))
            {
                _scratch.Clear();
                return item.Graphic.GameObject;
            }
        }

        _scratch.Clear();
        return null;
    }

    public override void DeliverInput()
    {
        // Index loop: a receiver may queue more input, which is then delivered in this same phase.
        for (var i = 0; i < _queue.Count; i++)
        {
            var input = _queue[i];
            switch (input.Kind)
            {
                case PointerInputKind.Down:
                    if (_pressed)
                    {
                        Release(input.Position);
                    }

                    Press(input.Position);
                    break;
                case PointerInputKind.Move:
                    Move(input.Position);
                    break;
                default:
                    if (_pressed)
                    {
                        Release(input.Position);
                    }
                    else
                    {
                        Track(input.Position);
                    }

                    break;
            }
        }

        _queue.Clear();
        for (var i = 0; i < _navigation.Count; i++)
        {
            NavigationHandler?.OnNavigate(_navigation[i]);
        }

        _navigation.Clear();
    }

    public override void AfterLateUpdate(float deltaTime) => LabelLayout.Run();

    internal void Register(Canvas canvas) => _liveCanvases.Add(canvas);

    internal void Unregister(Canvas canvas) => ReferenceLists.RemoveFirst(_liveCanvases, canvas);

    internal void Register(TextRenderer3D text) => _worldTexts.Add(text);

    internal void Unregister(TextRenderer3D text) => ReferenceLists.RemoveFirst(_worldTexts, text);

    internal void Register(SpriteRenderer sprite) => _worldSprites.Add(sprite);

    internal void Unregister(SpriteRenderer sprite) => ReferenceLists.RemoveFirst(_worldSprites, sprite);

    private void RefreshCanvasOrder()
    {
        _sortedCanvases.Clear();
        for (var i = 0; i < _liveCanvases.Count; i++)
        {
            var canvas = _liveCanvases[i];
            if (!canvas.IsRootCanvas)
            {
                continue;
            }

            // Insertion keeps the sort stable and allocation-free; there are only a handful of canvases.
            var at = _sortedCanvases.Count;
            while (at > 0 && DrawsAfter(_sortedCanvases[at - 1], canvas))
            {
                at--;
            }

            _sortedCanvases.Insert(at, canvas);
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.SortKey > b.SortKey;

    private static void Walk(Transform node, in UIFrame frame, Canvas canvas, Matrix3x2 canvasToScreen, float alpha, bool blocks, List<UIDrawItem> items)
    {
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                if (group.IgnoreParentGroups)
                {
                    alpha = 1f;
                    blocks = true;
                }

                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
        }

        Matrix3x2? localToScreen = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                localToScreen ??= frame.LocalToCanvas * canvasToScreen;
                items.Add(new UIDrawItem(graphic, canvas, localToScreen.Value, frame.LocalRect, alpha, blocks));
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf)
            {
                Walk(child, UILayout.Child(frame, child), canvas, canvasToScreen, alpha, blocks, items);
            }
        }
    }

    private void Track(Vector2 position)
    {
        _eventData.Delta = _hasPointer ? position - _pointerPosition : Vector2.Zero;
        _eventData.Position = position;
        _pointerPosition = position;
        _hasPointer = true;
    }

    private void Press(Vector2 position)
    {
        Track(position);
        _eventData.Delta = Vector2.Zero;
        _pressed = true;
        _eventData.PressPosition = position;
        _eventData.IsDragging = false;
        var hit = Raycast(position);
        _eventData.HitObject = hit;
        _downReceiver = FindReceiver<IPointerDownHandler>(hit);
        _upReceiver = FindReceiver<IPointerUpHandler>(hit);
        _dragReceiver = FindReceiver<IDragHandler>(hit);
        _beginDragReceiver = FindReceiver<IBeginDragHandler>(hit);
        _endDragReceiver = FindReceiver<IEndDragHandler>(hit);
        _clickReceiver = FindReceiver<IPointerClickHandler>(hit);
        _eventData.PointerPress = (_downReceiver ?? _clickReceiver)?.GameObject;
        _eventData.PointerDrag = _dragReceiver?.GameObject;
        if (IsLiveReceiver(_downReceiver))
        {
            try
            {
                ((IPointerDownHandler)_downReceiver!).OnPointerDown(_eventData);
            }
            catch (Exception exception) when (World.ShouldCatch)
            {
                World.ReportException(exception, _downReceiver);
            }
        }
    }

    private void Move(Vector2 position)
    {
        Track(position);
        if (!_pressed || _eventData.Delta == Vector2.Zero || (_dragReceiver is null && _beginDragReceiver is null))
        {
            return;
        }

        if (!_eventData.IsDragging)
        {
            if (Vector2.Distance(position, _eventData.PressPosition) < DragThreshold)
            {
                return;
            }

            _eventData.IsDragging = true;
            if (IsLiveReceiver(_beginDragReceiver))
            {
                try
                {
                    ((IBeginDragHandler)_beginDragReceiver!).OnBeginDrag(_eventData);
                }
                catch (Exception exception) when (World.ShouldCatch)
                {
                    World.ReportException(exception, _beginDragReceiver);
                }
            }
        }

        if (IsLiveReceiver(_dragReceiver))
        {
            try
            {
                ((IDragHandler)_dragReceiver!).OnDrag(_eventData);
            }
            catch (Exception exception) when (World.ShouldCatch)
            {
                World.ReportException(exception, _dragReceiver);
            }
        }
    }

    private void Release(Vector2 position)
    {
        Track(position);
        var hit = Raycast(position);
        _eventData.HitObject = hit;
        if (IsLiveReceiver(_upReceiver))
        {
            try
            {
                ((IPointerUpHandler)_upReceiver!).OnPointerUp(_eventData);
            }
            catch (Exception exception) when (World.ShouldCatch)
            {
                World.ReportException(exception, _upReceiver);
            }
        }

        if (_clickReceiver is not null && FindReceiver<IPointerClickHandler>(hit) == _clickReceiver && IsLiveReceiver(_clickReceiver))
        {
            try
            {
                ((IPointerClickHandler)_clickReceiver).OnPointerClick(_eventData);
            }
            catch (Exception exception) when (World.ShouldCatch)
            {
                World.ReportException(exception, _clickReceiver);
            }
        }

        if (_eventData.IsDragging && IsLiveReceiver(_endDragReceiver))
        {
            try
            {
                ((IEndDragHandler)_endDragReceiver!).OnEndDrag(_eventData);
            }
            catch (Exception exception) when (World.ShouldCatch)
            {
                World.ReportException(exception, _endDragReceiver);
            }
        }

        _pressed = false;
        _eventData.IsDragging = false;
        _eventData.PointerPress = null;
        _eventData.PointerDrag = null;
        _downReceiver = null;
        _upReceiver = null;
        _dragReceiver = null;
        _beginDragReceiver = null;
        _endDragReceiver = null;
        _clickReceiver = null;
    }

    private static Component? FindReceiver<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is T && IsLiveReceiver(component))
                {
                    return component;
                }
            }
        }

        return null;
    }

    private static bool IsLiveReceiver(Component? component) => component switch
    {
        null => false,
        Behaviour behaviour => behaviour.IsActiveAndEnabled,
        _ => !component.IsDestroyed && component.GameObject.ActiveInHierarchy,
    };
}
