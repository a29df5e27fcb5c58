using Playcastle.Engine.Core;
using Playcastle.Game.Props;

namespace Playcastle.Game.Characters;

/// <summary>
/// Shows, in the room the lift comes down to, the character the child put on the lift lid: the one of
/// <see cref="array"/> with that name is shown, and every one of <see cref="disablearray"/> with another
/// name is removed.
/// </summary>
public sealed class character_checking : Behaviour
{
    public SceneObject?[] array = [];
    public SceneObject?[] disablearray = [];
    public string? names;

    public override void Start()
    {
        names = lid_control.name;
        foreach (var o in array)
        {
            if (o is not null && o.Name == names)
                o.SetActive(true);
        }

        foreach (var o in disablearray)
        {
            if (o is not null && o.Name != names)
                World.Destroy(o);
        }
    }
}
