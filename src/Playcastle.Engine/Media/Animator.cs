using Playcastle.Engine.Core;
namespace Playcastle.Engine.Media;

/// <summary>
/// A small state animator: states that each play a clip, and transitions taken on triggers, integer
/// or bool parameters, or at the end of a state's clip. Each update takes at most one transition, then
/// plays the current state's clip in scaled time (x <see cref="Speed"/>); a looping state wraps, any
/// other holds its last pose. A trigger stays set until a transition uses it, so one trigger changes
/// state once. Switching the animator on (enabling it or showing its object) starts again from the
/// default state; parameter values are kept.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private float _speed = 1f;
    [NotCopied] private string? _state;
    [NotCopied] private ClipBinding? _binding;
    [NotCopied] private float _stateElapsed;
    [NotCopied] private Dictionary<string, int>? _integers;
    [NotCopied] private Dictionary<string, bool>? _bools;
    [NotCopied] private HashSet<string>? _triggers;
    [NotCopied] private HashSet<string>? _warnedStates;

    /// <summary>States, default state and transitions; one controller may serve many animators.</summary>
    public AnimatorController Controller
    {
        get => _controller ??= new AnimatorController();
        set
        {
            _controller = value;
            _state = null;
            Detach();
            if (IsActiveAndEnabled)
                EnterDefault();
        }
    }

    public Dictionary<string, AnimationClip?> States => Controller.States;

    public string? DefaultState
    {
        get => Controller.DefaultState;
        set => Controller.DefaultState = value;
    }

    public List<AnimatorTransition> Transitions => Controller.Transitions;

    /// <summary>Playback rate, 0 or more (NaN and negatives read as 0).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value > 0 ? value : 0f;
    }

    /// <summary>The state playing now; null before the animator first runs or when it has no states.</summary>
    public string? CurrentState => _state;

    /// <summary>Seconds spent in the current state (not wrapped for looping clips).</summary>
    public float StateTime => _stateElapsed;

    /// <summary>How many times the current state's clip has played through (1 at the end of a one-shot state).</summary>
    public float NormalizedTime
    {
        get
        {
            var length = CurrentClip?.Length ?? 0f;
            return length > 0 ? _stateElapsed / length : 1f;
        }
    }

    public AnimationClip? CurrentClip => _state is not null && Controller.States.TryGetValue(_state, out var clip) ? clip : null;

    public bool IsInState(string name) => _state == name;

    public Animator AddState(string name, AnimationClip? clip)
    {
        Controller.AddState(name, clip);
        return this;
    }

    public Animator AddTransition(AnimatorTransition transition)
    {
        Controller.AddTransition(transition);
        return this;
    }

    public void SetTrigger(string name) => (_triggers ??= []).Add(name);

    public void ResetTrigger(string name) => _triggers?.Remove(name);

    public bool IsTriggerSet(string name) => _triggers?.Contains(name) ?? false;

    public void SetInteger(string name, int value) => (_integers ??= [])[name] = value;

    public int GetInteger(string name)
    {
        if (_integers is not null && _integers.TryGetValue(name, out var value))
            return value;
        return Controller.IntegerDefaults.GetValueOrDefault(name);
    }

    public void SetBool(string name, bool value) => (_bools ??= [])[name] = value;

    public bool GetBool(string name) => _bools is not null && _bools.GetValueOrDefault(name);

    /// <summary>Jumps to a state, its clip from the start; an unknown state is logged and ignored.</summary>
    public void Play(string state) => Enter(state);

    /// <summary>Back to the default state with every parameter at its starting value.</summary>
    public void Rebind()
    {
        _integers?.Clear();
        _bools?.Clear();
        _triggers?.Clear();
        _state = null;
        Detach();
        EnterDefault();
    }

    public override void OnEnable()
    {
        _state = null;
        Detach();
        EnterDefault();
    }

    public override void OnDisable() => Detach();

    public override void Update()
    {
        if (_state is null)
            EnterDefault();
        if (_state is null)
            return;
        TakeTransition();
        var binding = _binding;
        var delta = Time.Delta * _speed;
        _stateElapsed += delta;
        binding?.Step(delta);
    }

    internal override void OnCopied(Component original)
    {
        var from = (Animator)original;
        _integers = from._integers is null ? null : new Dictionary<string, int>(from._integers);
        _bools = from._bools is null ? null : new Dictionary<string, bool>(from._bools);
        _triggers = from._triggers is null ? null : [.. from._triggers];
    }

    private void TakeTransition()
    {
        var transitions = Controller.Transitions;
        // Transitions from any state are checked first, then the current state's own.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                var applies = pass == 0 ? t.From is null && t.To != _state : t.From is not null && t.From == _state;
                if (!applies || !Holds(t))
                    continue;
                var taken = t.Conditions;
                for (var k = 0; k < taken.Count; k++)
                {
                    if (taken[k].Kind == AnimatorConditionKind.Trigger)
                        _triggers?.Remove(taken[k].Parameter);
                }

                Enter(t.To);
                return;
            }
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.HasExitTime && NormalizedTime < t.ExitTime)
            return false;
        // Indexed rather than foreach: the conditions are an interface list, whose enumerator would be a
        // new object for every transition looked at in every frame.
        var conditions = t.Conditions;
        for (var k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            var ok = c.Kind switch
            {
                AnimatorConditionKind.Trigger => IsTriggerSet(c.Parameter),
                AnimatorConditionKind.IntEquals => GetInteger(c.Parameter) == c.Value,
                AnimatorConditionKind.IntNotEquals => GetInteger(c.Parameter) != c.Value,
                AnimatorConditionKind.IntGreater => GetInteger(c.Parameter) > c.Value,
                AnimatorConditionKind.IntLess => GetInteger(c.Parameter) < c.Value,
                AnimatorConditionKind.BoolTrue => GetBool(c.Parameter),
                AnimatorConditionKind.BoolFalse => !GetBool(c.Parameter),
                _ => false,
            };
            if (!ok)
                return false;
        }

        return true;
    }

    private void EnterDefault()
    {
        var states = Controller.States;
        var name = Controller.DefaultState;
        if (name is null && states.Count > 0)
            name = states.Keys.First();
        if (name is not null)
            Enter(name);
    }

    private void Enter(string state)
    {
        if (!Controller.States.TryGetValue(state, out var clip))
        {
            if ((_warnedStates ??= []).Add(state))
                Log.Warning($"Animator on '{Name}' has no state '{state}'");
            return;
        }

        Detach();
        _state = state;
        _stateElapsed = 0;
        _binding = clip is null ? null : new ClipBinding(this, clip);
    }

    private void Detach()
    {
        if (_binding is not null)
            _binding.Detached = true;
        _binding = null;
    }
}
