using System.Runtime.CompilerServices;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Storage;

namespace Playcastle.Game.Shell.Settings;

/// <summary>
/// What a grown-up sets in the parent area, kept in the store for the whole household (every child's
/// castle shares it): the channel volumes and mute-all, easy pick-up, the daily play time and the
/// bedtime hour. A stored value of the wrong type reads as unset, with one log line naming it.
/// </summary>
public static class ParentSettings
{
    public const string MusicVolumeKey = "settings_music_volume";
    public const string EffectsVolumeKey = "settings_effects_volume";
    public const string VoicesVolumeKey = "settings_voices_volume";
    public const string MuteAllKey = "settings_mute_all";
    public const string EasyPickUpKey = "settings_easy_pickup";
    public const string PlayMinutesKey = "settings_play_minutes";
    public const string BedtimeHourKey = "settings_bedtime_hour";

    /// <summary>The daily play times a grown-up can choose, in minutes; 0 is off.</summary>
    public static readonly int[] PlayMinuteChoices = [0, 15, 30, 60];

    /// <summary>A bedtime hour of this value means no bedtime.</summary>
    public const int NoBedtime = -1;

    /// <summary>The volume steps of the panel's buttons.</summary>
    public const float VolumeStep = 0.25f;

    // The keys already reported as wrong-typed in each world: the page reads them again at every change.
    private static readonly ConditionalWeakTable<World, HashSet<string>> Reported = [];

    public static string VolumeKey(AudioChannel channel) => channel switch
    {
        AudioChannel.Music => MusicVolumeKey,
        AudioChannel.Voices => VoicesVolumeKey,
        _ => EffectsVolumeKey,
    };

    public static float Volume(World world, AudioChannel channel)
    {
        var v = ReadFloat(world, VolumeKey(channel), 1f);
        return float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);
    }

    public static bool MuteAll(World world) => ReadInt(world, MuteAllKey, 0) != 0;

    public static bool EasyPickUp(World world) => ReadInt(world, EasyPickUpKey, 0) != 0;

    /// <summary>The daily play time in minutes, 0 for none; a stored value that is not one of the choices reads as none.</summary>
    public static int PlayMinutes(World world)
    {
        var minutes = ReadInt(world, PlayMinutesKey, 0);
        return Array.IndexOf(PlayMinuteChoices, minutes) >= 0 ? minutes : 0;
    }

    /// <summary>The hour (0 to 23) from which the castle goes to bed, or <see cref="NoBedtime"/>.</summary>
    public static int BedtimeHour(World world)
    {
        var hour = ReadInt(world, BedtimeHourKey, NoBedtime);
        return hour is >= 0 and <= 23 ? hour : NoBedtime;
    }

    /// <summary>Gives the world's audio the stored volumes and mute-all.</summary>
    public static void ApplySound(World world)
    {
        foreach (var channel in Enum.GetValues<AudioChannel>())
            world.Audio.SetChannelVolume(channel, Volume(world, channel));
        world.Audio.MuteAll = MuteAll(world);
    }

    /// <summary>Sets a channel's volume at once and keeps it.</summary>
    public static void SetVolume(World world, AudioChannel channel, float volume)
    {
        if (float.IsNaN(volume))
            return;
        var v = Math.Clamp(volume, 0f, 1f);
        world.Store.SetFloat(VolumeKey(channel), v);
        world.Audio.SetChannelVolume(channel, v);
        world.Store.Save();
    }

    public static void SetMuteAll(World world, bool mute)
    {
        world.Store.SetInt(MuteAllKey, mute ? 1 : 0);
        world.Audio.MuteAll = mute;
        world.Store.Save();
    }

    public static void SetEasyPickUp(World world, bool on)
    {
        world.Store.SetInt(EasyPickUpKey, on ? 1 : 0);
        world.Store.Save();
    }

    public static void SetPlayMinutes(World world, int minutes)
    {
        world.Store.SetInt(PlayMinutesKey, Array.IndexOf(PlayMinuteChoices, minutes) >= 0 ? minutes : 0);
        world.Store.Save();
    }

    public static void SetBedtimeHour(World world, int hour)
    {
        world.Store.SetInt(BedtimeHourKey, hour is >= 0 and <= 23 ? hour : NoBedtime);
        world.Store.Save();
    }

    private static float ReadFloat(World world, string key, float defaultValue) =>
        Expect(world, key, StoreValueKind.Float) ? world.Store.GetFloat(key, defaultValue) : defaultValue;

    private static int ReadInt(World world, string key, int defaultValue) =>
        Expect(world, key, StoreValueKind.Int) ? world.Store.GetInt(key, defaultValue) : defaultValue;

    private static bool Expect(World world, string key, StoreValueKind kind)
    {
        var found = world.Store.KindOf(key);
        if (found == kind)
            return true;
        if (found != StoreValueKind.None && Reported.GetOrCreateValue(world).Add(key))
            world.Log.Warning($"parent settings: '{key}' holds a {found} where a {kind} belongs; it is ignored");
        return false;
    }
}
