using Playcastle.Engine.Core;
namespace Playcastle.Engine.Timing;

/// <summary>One pending call of an operation by name; pooled by the scheduler.</summary>
internal sealed class DelayedCall
{
    public Behaviour? Owner;
    public string Operation = "";

    /// <summary>Scaled time at which the call is due; fixed while it waits in the queue.</summary>
    public double Due;

    /// <summary>Seconds between repeats; negative for a single call.</summary>
    public float Repeat = -1f;

    /// <summary>Order of scheduling; breaks ties between calls due at the same moment.</summary>
    public long Sequence;

    public int HeapIndex = -1;

    public DelayedCallState State;

    public bool Repeats => Repeat >= 0f;
}
