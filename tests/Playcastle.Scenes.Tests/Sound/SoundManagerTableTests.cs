/*
 * Pins the tables that tie object numbers and sound manager fields to clip names, and checks that
 * each clip they name exists. The two theories go through the static lookups, which answer null
 * for what they do not know. The last test compares the sets with one shared catalogue, so a
 * renamed clip or field shows up here before a scene asks for it.
 */
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Tests.Sound;

public sealed class SoundManagerTableTests
{
    /// <summary>
    /// One instance is enough, since the tests only read its names and entries and render nothing.
    /// </summary>
    private static readonly SoundCatalog Catalog = new();

    /// <summary>
    /// Numbers count from 1 to 48; zero, negative and larger ones give null, so callers can ask
    /// without a range check.
    /// </summary>
    [Theory]
    [InlineData(1, "obj01_telephone")]
    [InlineData(2, "obj02_lamp")] // the numbering is not the fields' order: 2 is the lamp, 3 the printer
    [InlineData(3, "obj03_printer")]
    [InlineData(11, "obj11_ball_bounce")]
    [InlineData(12, "obj12_ball_kick")]
    [InlineData(48, "obj48_oven_ding")]
    [InlineData(0, null)]
    [InlineData(49, null)]
    [InlineData(-1, null)]
    public void Object_sounds_are_found_by_their_number(int number, string? clip) =>
        Assert.Equal(clip, SoundCatalog.ObjectSound(number));

    [Theory]
    [InlineData("TelePhone", "obj01_telephone")]
    [InlineData("printer", "obj03_printer")]
    [InlineData("OvenBtn", "obj48_oven_ding")]
    [InlineData("NoSuchField", null)]
    public void Single_clip_fields_map_to_their_object_sound(string field, string? clip) =>
        Assert.Equal(clip, SoundCatalog.SoundManagerClip(field));

    [Fact]
    public void Every_clip_the_sound_manager_is_given_is_in_the_catalogue()
    {
        string[] fields = ["clickSound", "PianoClickes", "Numbers", "BabySounds", "BabyLaughing", "DragonsRoar", "particleSounds", "Robot", "Abc", "Bird", "Cartoon", "_light"];
        // Sorted on both sides, so a set that is added, dropped or renamed fails whatever its
        // position.
        Assert.Equal(fields.Order(), SoundCatalog.SoundManagerSets.Keys.Order());
        // Collects each name that is handed out by a set, by number or directly, and keeps those
        // the catalogue lacks, so a failure lists them.
        var missing = SoundCatalog.SoundManagerSets.Values.SelectMany(set => set)
            .Concat(Enumerable.Range(1, 48).Select(n => SoundCatalog.ObjectSound(n)!))
            .Concat(["cry_s", "wonder_s", "happy_s", "welcome", SoundCatalog.Music])
            .Where(name => !Catalog.Contains(name))
            .ToList();
        Assert.Empty(missing);
        Assert.Equal(10, SoundCatalog.SoundManagerSets["Numbers"].Count);
        // The lists count from 0 but the names start at 1 and A, so index 0 is num_1 and index 1
        // is letter_B.
        Assert.Equal("num_1", SoundCatalog.SoundManagerSets["Numbers"][0]);
        Assert.Equal(26, SoundCatalog.SoundManagerSets["Abc"].Count);
        Assert.Equal("letter_B", SoundCatalog.SoundManagerSets["Abc"][1]);
        // Entries that are not object sounds have no positive number, so this counts the object
        // sounds alone.
        Assert.Equal(48, Catalog.Entries.Count(e => e.ObjectNumber > 0));
    }
}
