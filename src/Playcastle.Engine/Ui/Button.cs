using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Ui;

/// <summary>
/// Something to tap. The pointer clicks a button when a press taken by an image on it (or below it) is
/// released over the same button while the button is shown, enabled and <see cref="Interactable"/>.
/// A click calls the bound operations in order (from scene data, copied and remapped with the object),
/// then the plain listeners (code only; a copy made by <see cref="World.Instantiate"/> starts without
/// them). While held the button shrinks slightly, so every touch gets an answer.
/// </summary>
public sealed class Button : Behaviour
{
    /// <summary>Scale of a held button relative to its resting scale.</summary>
    public const float PressedScale = 0.93f;

    private readonly List<Component> _targets = [];
    private readonly List<string> _operations = [];
    private readonly List<int?> _arguments = [];
    [NotCopied] private readonly List<Action> _listeners = [];
    [NotCopied] private List<ButtonBinding>? _view;
    [NotCopied] private Vector3? _restingScale;
    [NotCopied] private Vector3 _heldScale;

    /// <summary>Off: the button is shown but does not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The bound operations, in the order they are called.</summary>
    public IReadOnlyList<ButtonBinding> Bindings => _view ??= BoundCalls.View(_targets, _operations, _arguments);

    public int ListenerCount => _listeners.Count;

    /// <summary>Being held down by the pointer.</summary>
    public bool IsHeld => _restingScale is not null;

    /// <summary>Binds an operation of <paramref name="target"/> by name, with an optional integer argument.</summary>
    public void Bind(Component target, string operation, int? argument = null)
    {
        BoundCalls.Add(_targets, _operations, _arguments, target, operation, argument);
        _view = null;
    }

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the bound operations and the listeners.</summary>
    public void RemoveAllListeners()
    {
        _targets.Clear();
        _operations.Clear();
        _arguments.Clear();
        _listeners.Clear();
        _view = null;
    }

    /// <summary>Calls every bound operation, then every listener. Failures are logged, never thrown.</summary>
    public void Click()
    {
        // Snapshot: an operation may rebind this very button.
        var bindings = Bindings;
        BoundCalls.Invoke(this, bindings, "Button");
        BoundCalls.Invoke(this, _listeners, "Button");
    }

    internal void ShowHeld()
    {
        if (_restingScale is not null)
            return;
        var scale = Transform.LocalScale;
        _restingScale = scale;
        _heldScale = new Vector3(scale.X * PressedScale, scale.Y * PressedScale, scale.Z);
        Transform.LocalScale = _heldScale;
    }

    internal void ShowReleased()
    {
        if (_restingScale is not { } resting)
            return;
        _restingScale = null;

        // If something else (a tween, a handler) has set the scale meanwhile, it wins.
        if (IsAttached && Transform.LocalScale == _heldScale)
            Transform.LocalScale = resting;
    }
}
