using Playcastle.Engine.Core;

namespace Playcastle.Game.Decor;

/// <summary>Marks a glowing decoration; the glow itself is the renderer's, so there is nothing to run.</summary>
public sealed class glow_loop : Behaviour
{
}
