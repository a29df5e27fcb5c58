/*
 * Ties clip names to the code that draws them, so that a sound can be asked for by a plain string.
 * SoundCatalog's constructor walks Synthesised and keeps each entry with its builder, then adds
 * the names from Voices with no builder, which it later reads from .wav files. Sets holds names
 * alone, typed separately from the entries, so a clip that belongs to a set has to be renamed in
 * both places. A name left behind in a set raises no error: the catalogue logs it once and plays a
 * short silence.
 */
namespace Playcastle.Scenes.Sound;

/// <summary>Every clip the game can name, with how each synthesised one is made and the sound manager's tables.</summary>
internal static class SoundTable
{
    /// <summary>
    /// SoundCatalog recognises the music by this exact name, not by its group. The music's loudness
    /// also sets the ceiling for the other clips in the catalogue, so a change to the tune can
    /// change their levels too.
    /// </summary>
    public const string Music = "music_castle";

    /// <summary>The sound manager's single clips in object-sound order (number = index + 1): field, clip, builder.</summary>
    public static readonly (string Field, string Clip, Func<float[]> Build)[] Objects =
    [
        ("TelePhone", "obj01_telephone", HomeSounds.Telephone),
        ("Lamp", "obj02_lamp", HomeSounds.Lamp),
        ("printer", "obj03_printer", HomeSounds.Printer),
        ("CoconutFalling", "obj04_coconut_fall", OutdoorSounds.CoconutFall),
        ("CoffeePour", "obj05_coffee_pour", HomeSounds.CoffeePour),
        ("SandInBucket", "obj06_sand_in", OutdoorSounds.SandIn),
        ("SandOutFromBucket", "obj07_sand_out", OutdoorSounds.SandOut),
        ("BeachCrap", "obj08_crab", OutdoorSounds.Crab),
        ("flush", "obj09_flush", HomeSounds.Flush),
        ("Cabin", "obj10_cabinet", HomeSounds.Cabinet),
        ("Ball1", "obj11_ball_bounce", ToySounds.BallBounce),
        ("Ball2", "obj12_ball_kick", ToySounds.BallKick),
        ("Curtain", "obj13_curtain", HomeSounds.Curtain),
        ("Eat", "obj14_munch", HomeSounds.Munch),
        ("Drink", "obj15_gulp", HomeSounds.Gulp),
        ("Door", "obj16_door", HomeSounds.Door),
        ("Octopus", "obj17_octopus", OutdoorSounds.Octopus),
        ("Umberallah", "obj18_umbrella", OutdoorSounds.Umbrella),
        ("EgyptAnimal", "obj19_camel", OutdoorSounds.Camel),
        ("VacumeCleaner", "obj20_vacuum", HomeSounds.Vacuum),
        ("Token", "obj21_coin", ToySounds.Coin),
        ("SelectItem", "obj22_select", ToySounds.Select),
        ("paintingSound", "obj23_brush", HomeSounds.Brush),
        ("TissueOut", "obj24_tissue", HomeSounds.Tissue),
        ("TvClicked", "obj25_tv_on", HomeSounds.TvOn),
        ("Horse", "obj26_horse", OutdoorSounds.Horse),
        ("trainHorn", "obj27_train_horn", OutdoorSounds.TrainHorn),
        ("Ouch", "obj28_ouch", ToySounds.Ouch),
        ("Toy", "obj29_squeak_toy", ToySounds.Squeak),
        ("ToyFrog", "obj30_toy_frog", ToySounds.ToyFrog),
        ("WaterDropSound", "obj31_water_drop", OutdoorSounds.Drip),
        ("BedToys", "obj32_music_box", ToySounds.MusicBoxTune),
        ("Celebration", "obj33_celebration", ToySounds.Celebration),
        ("LiftDoor", "obj34_lift_ding", HomeSounds.LiftDing),
        ("CampOpening", "obj35_tent_zip", OutdoorSounds.TentZip),
        ("AirPump", "obj36_air_pump", OutdoorSounds.AirPump),
        ("FishingRod", "obj37_reel", OutdoorSounds.Reel),
        ("EggCrack", "obj38_egg_crack", HomeSounds.EggCrack),
        ("EggBroken", "obj39_egg_splat", HomeSounds.EggSplat),
        ("WallBell", "obj40_doorbell", HomeSounds.Doorbell),
        ("PhotoClick", "obj41_camera", HomeSounds.Camera),
        ("CashMachineBtn", "obj42_keypad_beep", ToySounds.KeypadBeep),
        ("MachineSound", "obj43_machine", ToySounds.Machine),
        ("noCash", "obj44_no_cash", ToySounds.NoCash),
        ("noCashAvailable", "obj45_empty_buzz", ToySounds.EmptyBuzz),
        ("takeYourCash", "obj46_cash_out", ToySounds.CashOut),
        ("OvenMachine", "obj47_oven_hum", HomeSounds.OvenHum),
        ("OvenBtn", "obj48_oven_ding", HomeSounds.OvenDing),
    ];

    /// <summary>
    /// Indexed by MIDI number modulo 12, so C has to stay first. This field must also stand above
    /// Sets: static fields are filled in the order they are written, and Sets calls NoteName for
    /// its piano names while it is being filled. Placed below, this array would still be null at
    /// that moment and the type would fail to initialise.
    /// </summary>
    private static readonly string[] NoteNames = ["C", "Cs", "D", "Ds", "E", "F", "Fs", "G", "Gs", "A", "As", "B"];

    /// <summary>Piano notes C3 to C6 and guitar notes E2 to E5, chromatic.</summary>
    public static readonly (int Low, int High) PianoRange = (48, 84);

    /// <summary>
    /// Both ends are included. The low end 40 gives 40 % 12 = 4, "E", and 40 / 12 - 1 = 2, hence
    /// "guitar_E2"; the high end 76 gives "guitar_E5", 37 clips in all.
    /// </summary>
    public static readonly (int Low, int High) GuitarRange = (40, 76);

    /// <summary>The sound manager's clip sets by field, in the order it reads them by position.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> Sets = new Dictionary<string, IReadOnlyList<string>>
    {
        ["clickSound"] = Series("click_", 3),
        ["PianoClickes"] = [.. new[] { 60, 62, 64, 65, 67, 69, 71, 72 }.Select(n => "piano_" + NoteName(n))],
        ["Numbers"] = Series("num_", 10),
        ["BabySounds"] = Series("baby_coo_", 3),
        ["BabyLaughing"] = Series("baby_laugh_", 3),
        ["DragonsRoar"] = Series("dragon_roar_", 3),
        ["particleSounds"] = ["sparkle_1", "sparkle_2", "pop_2"],
        ["Robot"] = Series("robot_", 3),
        ["Abc"] = [.. Enumerable.Range('A', 26).Select(c => "letter_" + (char)c)],
        ["Bird"] = Series("bird_", 3),
        ["Cartoon"] = ["cartoon_boing", "cartoon_whistle", "cartoon_honk"],
        ["_light"] = Series("light_switch_", 2),
    };

    /// <summary>The recorded clips: spoken numbers, letters and the menu's welcome.</summary>
    public static IEnumerable<string> Voices => Sets["Numbers"].Concat(Sets["Abc"]).Append("welcome");

    /// <summary>Note name of a MIDI number: 60 is "C4", 61 "Cs4".</summary>
    public static string NoteName(int midi) => NoteNames[midi % 12] + ((midi / 12) - 1);

    /// <summary>
    /// Yields names and builders without drawing any sound; a builder runs when the catalogue first
    /// needs its clip, and RenderAll may run several on different threads at once. Each name must
    /// be unique, among these and against Voices, because the catalogue adds them to a dictionary
    /// that throws on a duplicate. The order of the yields becomes the order of the catalogue's
    /// Names and Entries.
    /// </summary>
    public static IEnumerable<(SoundEntry Entry, Func<float[]> Build)> Synthesised()
    {
        // The upper bound has to agree with the counts of 3 given to Series in Sets, such as
        // "click_" and "bird_", or a set would name clips that have no entry.
        for (var k = 1; k <= 3; k++)
        {
            // A for loop has one variable for all its passes, and the builders run after the loop
            // has ended. Without this copy each of them would see k as 4 instead of its own 1, 2
            // or 3.
            var kind = k;
            yield return (new SoundEntry($"click_{kind}", "ui"), () => EffectSounds.Click(kind));
            yield return (new SoundEntry($"pop_{kind}", "ui"), () => EffectSounds.Pop(kind));
            yield return (new SoundEntry($"chime_{kind}", "ui"), () => EffectSounds.Chime(kind));
            yield return (new SoundEntry($"splash_{kind}", "effect"), () => EffectSounds.Splash(kind));
            yield return (new SoundEntry($"bird_{kind}", "creature"), () => CreatureSounds.Bird(kind));
            yield return (new SoundEntry($"baby_coo_{kind}", "creature"), () => CreatureSounds.BabyCoo(kind));
            yield return (new SoundEntry($"baby_laugh_{kind}", "creature"), () => CreatureSounds.BabyLaugh(kind));
            yield return (new SoundEntry($"dragon_roar_{kind}", "creature"), () => CreatureSounds.DragonRoar(kind));
            yield return (new SoundEntry($"robot_{kind}", "creature"), () => CreatureSounds.Robot(kind));
        }

        yield return (new SoundEntry("sparkle_1", "ui"), () => EffectSounds.Sparkle(1));
        yield return (new SoundEntry("sparkle_2", "ui"), () => EffectSounds.Sparkle(2));
        yield return (new SoundEntry("whoosh_1", "ui"), EffectSounds.Whoosh);
        // These two match the count of 2 that Sets gives for "light_switch_".
        yield return (new SoundEntry("light_switch_1", "ui"), () => CreatureSounds.LightSwitch(1));
        yield return (new SoundEntry("light_switch_2", "ui"), () => CreatureSounds.LightSwitch(2));
        yield return (new SoundEntry("water_drop", "effect"), EffectSounds.WaterDrop);
        // Loops only describes the clip: the catalogue does not read it when it makes or levels
        // one. The builder itself has to return samples whose end runs into their start.
        yield return (new SoundEntry("clock_tick", "effect", Loops: true), EffectSounds.ClockTick);
        yield return (new SoundEntry("rumble", "effect"), EffectSounds.Rumble);
        yield return (new SoundEntry("water_running", "effect", Loops: true), EffectSounds.WaterRunning);
        yield return (new SoundEntry("horn_car", "effect"), () => EffectSounds.Horn(1));
        yield return (new SoundEntry("horn_party", "effect"), () => EffectSounds.Horn(2));
        yield return (new SoundEntry("horn_boat", "effect"), () => EffectSounds.Horn(3));
        yield return (new SoundEntry("engine_loop", "effect", Loops: true), EffectSounds.EngineLoop);
        yield return (new SoundEntry("engine_start", "effect"), EffectSounds.EngineStart);
        yield return (new SoundEntry("train_chug", "effect"), EffectSounds.TrainChug);
        yield return (new SoundEntry("bee_buzz", "creature"), GroundsSounds.BeeBuzz);
        yield return (new SoundEntry("ice_hit", "effect"), GroundsSounds.IceHit);
        yield return (new SoundEntry("ice_break", "effect"), GroundsSounds.IceBreak);
        yield return (new SoundEntry("snow_pat", "effect"), GroundsSounds.SnowPat);
        yield return (new SoundEntry("soil_soak", "effect"), GroundsSounds.SoilSoak);
        yield return (new SoundEntry("plant_grow", "effect"), GroundsSounds.PlantGrow);
        // Surf is cut to 6 seconds, 264,600 samples, with its overrun cross-faded into the start,
        // and is then turned to open at a zero crossing. The radio tune further down closes its
        // loop differently: 16 notes of 0.25 seconds make 4 seconds, and both edges are faded to
        // zero.
        yield return (new SoundEntry("sea_surf", "effect", Loops: true), SeasideSounds.Surf);
        yield return (new SoundEntry("balloon_burner", "effect", Loops: true), SeasideSounds.Burner);
        yield return (new SoundEntry("radio_tune", "effect", Loops: true), SeasideSounds.RadioTune);
        yield return (new SoundEntry("dog_woof", "creature"), CreatureSounds.Dog);
        yield return (new SoundEntry("cat_meow", "creature"), CreatureSounds.Cat);
        yield return (new SoundEntry("duck_quack", "creature"), CreatureSounds.Duck);
        yield return (new SoundEntry("cow_moo", "creature"), CreatureSounds.Cow);
        // The numbers 1, 2 and 3 follow the order of the "Cartoon" set, which is read by position.
        yield return (new SoundEntry("cartoon_boing", "creature"), () => CreatureSounds.Cartoon(1));
        yield return (new SoundEntry("cartoon_whistle", "creature"), () => CreatureSounds.Cartoon(2));
        yield return (new SoundEntry("cartoon_honk", "creature"), () => CreatureSounds.Cartoon(3));
        yield return (new SoundEntry("cry_s", "creature"), CreatureSounds.Cry);
        yield return (new SoundEntry("wonder_s", "creature"), CreatureSounds.Wonder);
        yield return (new SoundEntry("happy_s", "creature"), CreatureSounds.Happy);
        yield return (new SoundEntry("bite_crunch", "effect"), KitchenSounds.Crunch);
        yield return (new SoundEntry("bite_soft", "effect"), KitchenSounds.SoftBite);
        yield return (new SoundEntry("slurp", "effect"), KitchenSounds.Slurp);
        yield return (new SoundEntry("food_finished", "effect"), KitchenSounds.Finished);
        yield return (new SoundEntry("food_served", "effect"), KitchenSounds.Served);
        yield return (new SoundEntry("pot_brew", "effect"), KitchenSounds.Brew);
        yield return (new SoundEntry("pot_fizz", "effect"), KitchenSounds.Fizz);
        yield return (new SoundEntry("juicer_whirr", "effect", Loops: true), KidsSounds.Juicer);
        yield return (new SoundEntry("guitar_strum", "instrument"), KidsSounds.Strum);
        yield return (new SoundEntry("piano_tune", "instrument"), KidsSounds.PianoTune);
        yield return (new SoundEntry("hippo_grunt", "creature"), KidsSounds.Hippo);
        // This entry must be present, since levelling any other catalogued clip first makes this
        // one to measure it. With a headroom of 2 dB, the loudest tenth of a second elsewhere may
        // reach about 1.26 times the music's.
        yield return (new SoundEntry(Music, "music", Loops: true), MusicLoop.Render);
        yield return (new SoundEntry("yawn", "creature"), BedtimeSounds.Yawn);
        yield return (new SoundEntry("good_night", "creature"), BedtimeSounds.GoodNight);

        // Runs from 48 to 84 with both ends included, 37 clips. The "PianoClickes" set picks notes
        // 60 to 72 from these, so a narrower range must still cover them.
        for (var n = PianoRange.Low; n <= PianoRange.High; n++)
        {
            // Copied for the same reason as kind above: a builder that captured n would find 85
            // there once the loop was done.
            var note = n;
            yield return (new SoundEntry("piano_" + NoteName(note), "instrument"), () => Instruments.Piano(note));
        }

        for (var n = GuitarRange.Low; n <= GuitarRange.High; n++)
        {
            var note = n;
            yield return (new SoundEntry("guitar_" + NoteName(note), "instrument"), () => Instruments.Guitar(note));
        }

        // A row's position is its number, and SoundCatalog.ObjectSound looks up Objects[number -
        // 1] to match. A row put in the middle would therefore renumber all those after it; new
        // ones belong at the end.
        for (var i = 0; i < Objects.Length; i++)
        {
            var (field, clip, build) = Objects[i];
            // The builder is handed over as it stands, so no loop variable is captured. Loops is
            // left at false for every object clip, "obj20_vacuum" and "obj47_oven_hum" included.
            yield return (new SoundEntry(clip, "object", Field: field, ObjectNumber: i + 1), build);
        }
    }

    /// <summary>
    /// Counts from 1 without padding, so Series("num_", 10) gives "num_1" to "num_10" and no
    /// "num_0". For voice clips the result is also the file name, to which the catalogue adds
    /// ".wav".
    /// </summary>
    private static string[] Series(string prefix, int count) => [.. Enumerable.Range(1, count).Select(i => prefix + i)];
}
