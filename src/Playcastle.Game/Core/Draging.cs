using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Core;

/// <summary>
/// A tool that follows the finger while it is held, <see cref="moveAway"/> above it so the child can see
/// what it touches, and springs back to exactly where it was grabbed when the finger lifts. While held it
/// can show another picture (<see cref="spriteToChange"/> entry 1), swap <see cref="clickOff"/> for
/// <see cref="clickOn"/> and draw above its neighbours (<see cref="sortingLayer"/>).
/// </summary>
public sealed class Draging : Behaviour
{
    public Vector3 Initial_posoition;
    public Vector2 offset;
    public float moveAway;
    public bool check;
    public SceneObject? clickOff;
    public SceneObject? clickOn;
    public List<Sprite> spriteToChange = [];
    public bool changeSorting;
    public int sortingLayer;
    public int initlsort;

    [NotCopied] private Utility? _touch;
    [NotCopied] private Vector3 _grabbedAt;

    public override void Awake() => _touch = new Utility(World);

    public override void Update()
    {
        var touch = _touch ??= new Utility(World);
        var phase = touch.getTouched_Phase2D(0);
        if (phase == Utility.Began && !check && touch.isClicked_2D(GetComponent<BoxCollider>()))
            Grab(touch.getPositionVector2());

        if (!check)
            return;

        // Held, the tool moves and the room stays put (the drag controller lets the room slide again once the finger lifts).
        if (DragAndDropOrlo.Instance?.CurrentScroll is { } scroll)
            scroll.Horizontal = false;
        var finger = touch.getPositionVector2();
        Transform.Position = new Vector3(finger.X + offset.X, finger.Y + offset.Y, Transform.Position.Z);
        if (phase is Utility.Ended or Utility.NoTouch)
            LetGo();
    }

    public override void OnDisable()
    {
        // Hidden while held (the room closed a panel, say): it must not stay lifted.
        if (check)
            LetGo();
    }

    private void Grab(Vector2 finger)
    {
        var p = Transform.Position;
        offset = new Vector2(p.X - finger.X, p.Y + moveAway - finger.Y);
        check = true;
        Initial_posoition = p;
        _grabbedAt = Transform.LocalPosition;
        clickOff?.SetActive(false);
        if (changeSorting && GetComponent<SpriteRenderer>() is { } renderer)
        {
            initlsort = renderer.SortingOrder;
            renderer.SortingOrder = sortingLayer;
        }

        clickOn?.SetActive(true);
        ShowSprite(1);
    }

    private void LetGo()
    {
        check = false;

        // Back to its place in its parent: the room may have slid under it since it was grabbed.
        Transform.LocalPosition = _grabbedAt;
        ShowSprite(0);
        clickOff?.SetActive(true);
        if (changeSorting && GetComponent<SpriteRenderer>() is { } renderer)
            renderer.SortingOrder = initlsort;
        clickOn?.SetActive(false);
    }

    private void ShowSprite(int entry)
    {
        if (spriteToChange.Count <= entry || GetComponent<ISpriteTarget>() is not { } target)
            return;
        target.Sprite = spriteToChange[entry];
    }
}
