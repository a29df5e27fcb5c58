using Playcastle.Engine.Core;

namespace Playcastle.Game.Characters;

/// <summary>
/// Clones a template under the drag controller's ItemParent: each character makes one when it starts, for the garments
/// that fall off when it changes clothes; trees use one for coconuts. The spawning itself comes with the
/// outfit change.
/// </summary>
public sealed class ItemSpawner : Behaviour
{
    public SceneObject? objectToGenerate;
    public SceneObject? posWhereToGenerate;
    public SceneObject? tempObject;
    public int count;
}
