using System.Reflection;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Shell.Sound;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Kit;

/// <summary>The sound manager prefab: one object with its audio source and every clip set from the sound catalogue.</summary>
public static class SoundManagerKit
{
    public static SoundManager Create(World world, SceneObject? parent = null)
    {
        var o = world.Create("SoundManager", parent);
        o.AddComponent<AudioSource>();
        var manager = o.AddComponent<SoundManager>();
        Fill(manager);
        return manager;
    }

    /// <summary>Sets every clip set and every single clip of the manager from the catalogue, by field name.</summary>
    public static void Fill(SoundManager manager)
    {
        var type = typeof(SoundManager);
        foreach (var (field, names) in SoundCatalog.SoundManagerSets)
        {
            if (type.GetField(field, BindingFlags.Public | BindingFlags.Instance) is { } f && f.FieldType == typeof(List<AudioClip>))
                f.SetValue(manager, names.Select(GameSounds.Get).ToList());
        }

        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(AudioClip)))
        {
            if (SoundCatalog.SoundManagerClip(f.Name) is { } clip)
                f.SetValue(manager, GameSounds.Get(clip));
            else
                manager.Log.Error($"sound manager: the catalogue has no clip for {f.Name}");
        }
    }
}
