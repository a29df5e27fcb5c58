namespace Playcastle.Engine.Media;

/// <summary>
/// The shape of a state animator, shared by every animator that uses it: named states with their
/// clips (a state may have none), the state to start in, the transitions between them, and the
/// starting values of integer parameters.
/// </summary>
public sealed class AnimatorController
{
    public Dictionary<string, AnimationClip?> States { get; } = [];

    /// <summary>The state entered first and after a reset; the first state added when unset.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Checked in order; transitions from any state come before the current state's own.</summary>
    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Starting values of integer parameters (a parameter not listed starts at 0).</summary>
    public Dictionary<string, int> IntegerDefaults { get; } = [];

    public AnimatorController AddState(string name, AnimationClip? clip)
    {
        States[name] = clip;
        DefaultState ??= name;
        return this;
    }

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
