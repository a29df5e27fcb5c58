namespace Playcastle.Engine.Media;

/// <summary>One test of a transition on a parameter of the animator.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionKind Kind, string Parameter, int Value = 0)
{
    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionKind.Trigger, name);

    public static AnimatorCondition IntEquals(string name, int value) => new(AnimatorConditionKind.IntEquals, name, value);

    public static AnimatorCondition BoolTrue(string name) => new(AnimatorConditionKind.BoolTrue, name);
}
