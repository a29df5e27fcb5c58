using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;

namespace Playcastle.Engine.Ui;

/// <summary>
/// A horizontal scroll view. <see cref="Content"/> (normally a direct child) slides sideways inside a
/// viewport of <see cref="ViewportSize"/> centred on this object; <see cref="ContentWidth"/> is the content's
/// width and <see cref="ContentPivot"/> where the content's own origin sits across that width (0.5: its
/// centre, so a room 500 units wider than the viewport scrolls from x +250 to x -250). A press inside the
/// viewport that moves past <see cref="DragThreshold"/> drags the content with the finger and cancels a
/// button press inside the view. On release the content settles on the nearest page when
/// <see cref="PageWidth"/> is set, or glides on a little and stops at the ends. Switching
/// <see cref="Horizontal"/> off freezes dragging (the room does so while something is carried). Motion runs
/// on real time, so it works while the game's time scale is 0.
/// </summary>
public sealed class ScrollView : Behaviour
{
    /// <summary>Design pixels the finger must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    // Settling closes this much of the gap per second (exponentially); a glide keeps this share of its
    // speed after one second, starts no faster than the cap and ends below the stop speed, so a flick
    // carries the content on by a few hundred units at most.
    private const float SettleRate = 14f;
    private const float GlideRetained = 0.002f;
    private const float MaxGlideSpeed = 2500f;
    private const float StopSpeed = 10f;

    private readonly List<Component> _targets = [];
    private readonly List<string> _operations = [];
    private readonly List<int?> _arguments = [];
    [NotCopied] private readonly List<Action> _listeners = [];
    [NotCopied] private List<ButtonBinding>? _view;
    [NotCopied] private bool _dragging;
    [NotCopied] private Vector2 _lastPointer;
    [NotCopied] private float _velocity;
    [NotCopied] private int? _targetPage;
    [NotCopied] private float? _reported;
    private float _contentPivot = 0.5f;
    private float _contentWidth;
    private float _pageWidth;
    private Vector2 _viewportSize = new(Canvas.Width, Canvas.Height);

    public Transform? Content { get; set; }

    /// <summary>Off: the finger no longer moves the content (what is under way finishes).</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>The visible window, in this object's local units, centred on it.</summary>
    public Vector2 ViewportSize
    {
        get => _viewportSize;
        set => _viewportSize = UiGeometry.SafeSize(value);
    }

    /// <summary>The content's width, in the units of the content's parent.</summary>
    public float ContentWidth
    {
        get => _contentWidth;
        set => _contentWidth = UiGeometry.SafeLength(value);
    }

    /// <summary>Where the content's origin lies across its width, 0 (left edge) to 1 (right edge).</summary>
    public float ContentPivot
    {
        get => _contentPivot;
        set => _contentPivot = UiGeometry.Clamp01(value);
    }

    /// <summary>Width of one page; 0 scrolls freely.</summary>
    public float PageWidth
    {
        get => _pageWidth;
        set => _pageWidth = UiGeometry.SafeLength(value);
    }

    public bool Paging => _pageWidth > 0f;

    public bool IsDragging => _dragging;

    /// <summary>Content speed in local units per second (while dragging, and while gliding after a free release).</summary>
    public float Velocity => _velocity;

    /// <summary>Pages, counting a last partial one; 1 without paging.</summary>
    public int PageCount
    {
        get
        {
            var range = MaxX - MinX;
            if (!Paging || range <= 0f)
                return 1;
            return 1 + (int)MathF.Ceiling((range / _pageWidth) - 0.001f);
        }
    }

    /// <summary>The page being settled on, or else the page nearest the content's position; from 0.</summary>
    public int CurrentPage => _targetPage ?? NearestPage(ContentX);

    /// <summary>0 shows the content's left end, 1 its right end. Setting it moves the content at once.</summary>
    public float NormalizedPosition
    {
        get
        {
            var range = MaxX - MinX;
            return range <= 0f ? 0f : UiGeometry.Clamp01((MaxX - ContentX) / range);
        }
        set
        {
            StopMotion();
            MoveContentTo(MaxX - (UiGeometry.Clamp01(value) * (MaxX - MinX)));
            ReportIfMoved();
        }
    }

    /// <summary>The bound value-changed operations (called when the content moves).</summary>
    public IReadOnlyList<ButtonBinding> ValueChangedBindings => _view ??= BoundCalls.View(_targets, _operations, _arguments);

    // The content's x at the left and right ends of the scroll.
    private float MaxX => _contentWidth <= _viewportSize.X
        ? (_contentPivot - 0.5f) * _contentWidth
        : (-_viewportSize.X / 2f) + (_contentPivot * _contentWidth);

    private float MinX => _contentWidth <= _viewportSize.X
        ? MaxX
        : (_viewportSize.X / 2f) - ((1f - _contentPivot) * _contentWidth);

    private float ContentX => Content?.LocalPosition.X ?? 0f;

    /// <summary>Moves to a page (clamped to the pages there are), gliding there or at once.</summary>
    public void ScrollToPage(int page, bool animated = true)
    {
        if (!Paging)
            return;
        page = Math.Clamp(page, 0, PageCount - 1);
        StopMotion();
        if (animated)
        {
            _targetPage = page;
            return;
        }

        MoveContentTo(PageX(page));
        ReportIfMoved();
    }

    /// <summary>The pager's next button.</summary>
    public void NextPage() => ScrollToPage(CurrentPage + 1);

    /// <summary>The pager's back button.</summary>
    public void PreviousPage() => ScrollToPage(CurrentPage - 1);

    /// <summary>Binds an operation to the value-changed notification, like a button binding.</summary>
    public void BindValueChanged(Component target, string operation, int? argument = null)
    {
        BoundCalls.Add(_targets, _operations, _arguments, target, operation, argument);
        _view = null;
    }

    public void AddValueChangedListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveAllValueChangedListeners()
    {
        _targets.Clear();
        _operations.Clear();
        _arguments.Clear();
        _listeners.Clear();
        _view = null;
    }

    /// <summary>True when the world point lies in the viewport as this object's transform carries it.</summary>
    public bool ContainsWorldPoint(Vector2 world) => UiGeometry.Contains(Transform, Rect.FromPivot(_viewportSize, UiGeometry.Centre), world);

    public override void OnEnable()
    {
        World.Ui.Register(this);
        _reported = ContentX;
    }

    public override void OnDisable()
    {
        World.Ui.Unregister(this);
        _dragging = false;
        StopMotion();
    }

    public override void Update()
    {
        if (Content is null || _dragging)
            return;
        var dt = Math.Min(Time.UnscaledDelta, GameTime.MaxDelta);
        if (_targetPage is { } page)
        {
            var target = PageX(page);
            var x = ContentX + ((target - ContentX) * (1f - MathF.Exp(-SettleRate * dt)));
            if (MathF.Abs(target - x) < 0.5f)
            {
                x = target;
                _targetPage = null;
            }

            MoveContentTo(x);
        }
        else if (_velocity != 0f)
        {
            var x = ContentX + (_velocity * dt);
            _velocity *= MathF.Pow(GlideRetained, dt);
            if (MathF.Abs(_velocity) < StopSpeed || x <= MinX || x >= MaxX)
                _velocity = 0f;
            MoveContentTo(x);
        }

        ReportIfMoved();
    }

    internal void BeginDrag(Vector2 worldPointer)
    {
        StopMotion();
        _dragging = true;
        _lastPointer = PointerInContentSpace(worldPointer);
    }

    internal void DragTo(Vector2 worldPointer, float unscaledDelta)
    {
        if (!_dragging)
            return;
        var pointer = PointerInContentSpace(worldPointer);
        var dx = pointer.X - _lastPointer.X;
        _lastPointer = pointer;
        if (!Horizontal || Content is null)
        {
            _velocity = 0f;
            return;
        }

        var before = ContentX;
        MoveContentTo(before + dx);
        if (unscaledDelta > 0f)
            _velocity = float.Lerp(_velocity, (ContentX - before) / unscaledDelta, 0.5f);
        ReportIfMoved();
    }

    internal void EndDrag()
    {
        if (!_dragging)
            return;
        _dragging = false;
        if (!Horizontal || Content is null)
        {
            _velocity = 0f;
            return;
        }

        if (Paging)
        {
            _velocity = 0f;
            _targetPage = NearestPage(ContentX);
        }
        else
        {
            _velocity = Math.Clamp(_velocity, -MaxGlideSpeed, MaxGlideSpeed);
        }
    }

    private void StopMotion()
    {
        _targetPage = null;
        _velocity = 0f;
    }

    private int NearestPage(float x)
    {
        if (!Paging)
            return 0;
        return Math.Clamp((int)MathF.Round((MaxX - x) / _pageWidth), 0, PageCount - 1);
    }

    private float PageX(int page) => Math.Clamp(MaxX - (page * _pageWidth), MinX, MaxX);

    private void MoveContentTo(float x)
    {
        if (Content is null)
            return;
        x = Math.Clamp(x, MinX, MaxX);
        var p = Content.LocalPosition;
        if (p.X != x)
            Content.LocalPosition = p with { X = x };
    }

    private Vector2 PointerInContentSpace(Vector2 world) =>
        Content?.Parent?.InverseTransformPoint(world) ?? world;

    private void ReportIfMoved()
    {
        var x = ContentX;
        if (_reported == x)
            return;
        _reported = x;
        BoundCalls.Invoke(this, ValueChangedBindings, "ScrollView value change");
        BoundCalls.Invoke(this, _listeners, "ScrollView value change");
    }
}
