using Playcastle.Engine.Core;

namespace Playcastle.Game.Decor;

/// <summary>
/// A one-time effect: the first time it is ever shown it plays for 2 s and then removes itself for good,
/// remembered as 1 under its own <see cref="key"/>; once the key is 1 it is removed the moment it is shown.
/// </summary>
public sealed class particle_enable : Behaviour
{
    public const float ShownSeconds = 2f;

    public string key = "";

    public override void OnEnable()
    {
        if (string.IsNullOrEmpty(key))
            Log.Warning($"{Name}: the one-time effect has no key; it will show on every visit");
        if (World.Store.GetInt(key) == 1)
        {
            w8_destroy();
            return;
        }

        CancelInvoke(nameof(w8_destroy));
        Invoke(nameof(w8_destroy), ShownSeconds);
    }

    public void w8_destroy()
    {
        if (!string.IsNullOrEmpty(key))
            World.Store.SetInt(key, 1);
        World.Destroy(Object);
    }
}
