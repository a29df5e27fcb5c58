using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
namespace Playcastle.Engine.Tests.Physics;

/// <summary>Writes every physics and pointer callback it receives as "kind:other-object".</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Events = [];
    public Collision2D? LastCollision;
    public Action<Probe, string>? OnEvent;

    public override void OnTriggerEnter2D(BoxCollider other) => Note("trigger-enter", other.Name);
    public override void OnTriggerStay2D(BoxCollider other) => Note("trigger-stay", other.Name);
    public override void OnTriggerExit2D(BoxCollider other) => Note("trigger-exit", other.Name);
    public override void OnCollisionEnter2D(Collision2D c) => NoteCollision("collision-enter", c);
    public override void OnCollisionStay2D(Collision2D c) => NoteCollision("collision-stay", c);
    public override void OnCollisionExit2D(Collision2D c) => NoteCollision("collision-exit", c);
    public override void OnPointerDown() => Note("down", "");
    public override void OnPointerDrag() => Note("drag", "");
    public override void OnPointerUp() => Note("up", "");

    /// <summary>The events without the per-step stays, which tests count separately.</summary>
    public List<string> Changes => Events.Where(e => !e.Contains("-stay", StringComparison.Ordinal)).ToList();

    private void NoteCollision(string kind, Collision2D c)
    {
        LastCollision = c;
        Note(kind, c.Object?.Name ?? "?");
    }

    private void Note(string kind, string other)
    {
        var e = other.Length == 0 ? kind : $"{kind}:{other}";
        Events.Add(e);
        OnEvent?.Invoke(this, e);
    }
}
