using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;

namespace Playcastle.Engine.Ui;

/// <summary>
/// The pointer's user-interface events, once per frame after the colliders have had theirs. On a press the
/// topmost shown, enabled image that is a raycast target takes it; the button on that image's object or
/// its nearest ancestor becomes <see cref="PressedButton"/> if it is enabled and interactable, and shows
/// itself held. On release the button clicks if the topmost raycast target under the pointer belongs to
/// the same button and the button is still shown, enabled and interactable. A press inside a scroll view
/// (on an image inside it, or on no image at all) that travels past the drag threshold drags the view and
/// cancels the button press.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<ScrollView> _scrollViews = [];
    private bool _pressActive;
    private Vector2 _pressScreen;
    private Vector2 _pressWorld;
    private ScrollView? _scroll;
    private bool _scrollDragging;

    internal UiSystem(World world)
    {
        _world = world;
        DrawOrder = new DrawOrder(world);
    }

    /// <summary>What is drawn, in order; also the order presses are tested in, from the top.</summary>
    public DrawOrder DrawOrder { get; }

    /// <summary>A raycast-target image was under the pointer at this frame's dispatch.</summary>
    public bool IsPointerOverUi
    {
        get
        {
            // Worked out on demand: walking the draw order every frame for an idle pointer costs more than the rest of the tick.
            if (_overUiFrame != _world.Time.FrameCount)
            {
                _overUiFrame = _world.Time.FrameCount;
                _overUi = TopTarget(_world.Camera.ScreenToWorld(_lastScreen)) is not null;
            }

            return _overUi;
        }
    }

    private int _overUiFrame = -1;
    private bool _overUi;
    private Vector2 _lastScreen;

    /// <summary>The button held down by the pointer, if any.</summary>
    public Button? PressedButton { get; private set; }

    /// <summary>The scroll view the current press is dragging, if any.</summary>
    public ScrollView? DraggedScrollView => _scrollDragging ? _scroll : null;

    /// <summary>Tests drive the dispatch themselves through <see cref="DispatchAt"/>; the pointer is then ignored.</summary>
    internal bool ManualInput { get; set; }

    /// <summary>Every raycast-target image under a point of the screen (design pixels, origin top-left), topmost first.</summary>
    public List<Image> RaycastAll(Vector2 screen)
    {
        var results = new List<Image>();
        RaycastAll(screen, results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the raycast targets under the point, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<Image> results)
    {
        results.Clear();
        var world = _world.Camera.ScreenToWorld(screen);
        var entries = DrawOrder.Refresh();
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Component is Image { RaycastTarget: true } image && image.ContainsWorldPoint(world))
                results.Add(image);
        }
    }

    /// <summary>The first shown button bound to <paramref name="componentClass"/>.<paramref name="operation"/>, in hierarchy order.</summary>
    public Button? FindBoundButton(string componentClass, string operation)
    {
        foreach (var button in _world.FindObjectsOfType<Button>())
        {
            if (!button.IsActiveAndEnabled)
                continue;
            foreach (var b in button.Bindings)
            {
                if (b.Operation == operation && b.Target.GetType().Name == componentClass)
                    return button;
            }
        }

        return null;
    }

    internal void Register(ScrollView view)
    {
        if (!_scrollViews.Contains(view))
            _scrollViews.Add(view);
    }

    internal void Unregister(ScrollView view)
    {
        _scrollViews.Remove(view);
        if (_scroll == view)
        {
            _scroll = null;
            _scrollDragging = false;
        }
    }

    internal void Dispatch()
    {
        if (ManualInput)
            return;
        var p = _world.Pointer;
        DispatchAt(p.ScreenPosition, p.Held, p.PressedThisFrame, p.ReleasedThisFrame);
    }

    /// <summary>One frame of pointer input: where it is (design pixels), whether it is down, and whether it went down or up this frame.</summary>
    internal void DispatchAt(Vector2 screen, bool held, bool pressed, bool released)
    {
        var world = _world.Camera.ScreenToWorld(screen);
        _lastScreen = screen;
        _overUiFrame = -1;

        if (pressed)
        {
            EndPress(world, click: false);
            BeginPress(TopTarget(world), screen, world);
        }
        else if (_pressActive && held)
        {
            Drag(screen, world);
        }

        // A release that went unreported (focus lost) still ends the press.
        if (_pressActive && (released || !held))
            EndPress(world, click: true);
    }

    private Image? TopTarget(Vector2 world)
    {
        var entries = DrawOrder.Refresh();
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Component is Image { RaycastTarget: true } image && image.ContainsWorldPoint(world))
                return image;
        }

        return null;
    }

    private void BeginPress(Image? top, Vector2 screen, Vector2 world)
    {
        _pressActive = true;
        _pressScreen = screen;
        _pressWorld = world;
        _scrollDragging = false;

        var button = top?.GetComponentInParent<Button>();
        if (button is { IsActiveAndEnabled: true, Interactable: true })
        {
            PressedButton = button;
            button.ShowHeld();
        }

        _scroll = top is null ? TopScrollViewAt(world) : ScrollViewAbove(top, world);
    }

    private void Drag(Vector2 screen, Vector2 world)
    {
        if (_scroll is null)
            return;
        if (!_scrollDragging)
        {
            if (!_scroll.Horizontal || Vector2.Distance(screen, _pressScreen) <= ScrollView.DragThreshold)
                return;
            _scrollDragging = true;
            _scroll.BeginDrag(_pressWorld);
            if (PressedButton is not null && PressedButton.Transform.IsChildOf(_scroll.Transform))
            {
                PressedButton.ShowReleased();
                PressedButton = null;
            }
        }

        _scroll.DragTo(world, Math.Min(_world.Time.UnscaledDelta, GameTime.MaxDelta));
    }

    private void EndPress(Vector2 world, bool click)
    {
        if (!_pressActive)
            return;
        _pressActive = false;
        if (_scrollDragging)
            _scroll?.EndDrag();
        _scroll = null;
        _scrollDragging = false;

        var button = PressedButton;
        PressedButton = null;
        if (button is null)
            return;

        // Back to full size before testing, so a release near the edge of a held button still lands on it.
        button.ShowReleased();
        if (!click || !button.IsActiveAndEnabled || !button.Interactable)
            return;
        if (TopTarget(world)?.GetComponentInParent<Button>() == button)
            button.Click();
    }

    private static ScrollView? ScrollViewAbove(Image top, Vector2 world)
    {
        for (var t = top.Transform; t is not null; t = t.Parent)
        {
            var view = t.Object.GetComponent<ScrollView>();
            if (view is { IsActiveAndEnabled: true } && view.ContainsWorldPoint(world))
                return view;
        }

        return null;
    }

    private ScrollView? TopScrollViewAt(Vector2 world)
    {
        ScrollView? best = null;
        foreach (var view in _scrollViews)
        {
            if (view.IsActiveAndEnabled && view.ContainsWorldPoint(world)
                && (best is null || DrawOrder.Compare(view.Object, best.Object) > 0))
                best = view;
        }

        return best;
    }
}
