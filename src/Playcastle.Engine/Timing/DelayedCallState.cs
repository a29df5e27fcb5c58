namespace Playcastle.Engine.Timing;

internal enum DelayedCallState
{
    /// <summary>Free in the pool.</summary>
    Free,

    /// <summary>Waiting in the queue.</summary>
    Queued,

    /// <summary>Made or rescheduled while due calls were running; joins the queue when the pass ends.</summary>
    Deferred,

    /// <summary>Its operation is being called right now.</summary>
    Running,

    /// <summary>Cancelled while deferred or running; released when the pass lets go of it.</summary>
    Cancelled,
}
