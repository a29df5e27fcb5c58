namespace Playcastle.Engine.Media;

public enum AnimatorConditionKind
{
    /// <summary>The trigger is set; taking the transition resets it.</summary>
    Trigger,
    IntEquals,
    IntNotEquals,
    IntGreater,
    IntLess,
    BoolTrue,
    BoolFalse,
}
