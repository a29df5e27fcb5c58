using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

namespace Playcastle.Game.Shell.Sound;

/// <summary>
/// The game's effect sounds, all through one audio source (each new sound cuts off the last): clicks,
/// object sounds by number, the piano, spoken numbers and letters, and random picks from themed sets.
/// The first manager created stays the current one while it lives; a second destroys itself.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? Instance;

    public List<AudioClip> clickSound = [];
    public List<AudioClip> PianoClickes = [];
    public List<AudioClip> Numbers = [];
    public List<AudioClip> BabySounds = [];
    public List<AudioClip> BabyLaughing = [];
    public List<AudioClip> DragonsRoar = [];
    public List<AudioClip> particleSounds = [];
    public List<AudioClip> Robot = [];
    public List<AudioClip> Abc = [];
    public List<AudioClip> Bird = [];
    public List<AudioClip> Cartoon = [];
    public List<AudioClip> _light = [];

    public AudioSource? Controller;

    public AudioClip? TelePhone, printer, Lamp, CoffeePour, flush, Cabin, Curtain, Door, Drink, Eat,
        VacumeCleaner, Token, SelectItem, paintingSound, TissueOut, TvClicked, Horse, trainHorn, Ouch, Toy,
        ToyFrog, WaterDropSound, BedToys, Celebration, LiftDoor, Ball1, Ball2, CoconutFalling, SandInBucket,
        SandOutFromBucket, BeachCrap, Octopus, Umberallah, EgyptAnimal, CampOpening, AirPump, FishingRod,
        EggCrack, EggBroken, WallBell, PhotoClick, CashMachineBtn, MachineSound, noCash, noCashAvailable,
        takeYourCash, OvenMachine, OvenBtn;

    /// <summary>The next piano note.</summary>
    public int tempPianoIndex;

    /// <summary>The index last drawn by a themed random pick.</summary>
    public int tempNumber;

    public override void Awake()
    {
        if (Instance is not null && Instance != this && !Instance.Object.IsDestroyed)
        {
            World.Destroy(Object);
            return;
        }

        Instance = this;
    }

    public override void Start() => Controller = GetComponent<AudioSource>();

    public void playClick() => PlayRandom(clickSound, remember: false);

    public void playParticleSound() => PlayRandom(particleSounds, remember: false);

    public void PlayBabySounds() => PlayRandom(BabySounds, remember: true);

    public void PlayLaughSounds() => PlayRandom(BabyLaughing, remember: true);

    public void PlayDragonRoar() => PlayRandom(DragonsRoar, remember: true);

    public void PlayRobot() => PlayRandom(Robot, remember: true);

    public void PlayBirds() => PlayRandom(Bird, remember: true);

    public void PlayCartoon() => PlayRandom(Cartoon, remember: true);

    public void PlayLightBtnClicked() => PlayRandom(_light, remember: true);

    /// <summary>The object sound of that number (1 to 48); any other number leaves the source as it is.</summary>
    public void PlayObjectsSounds(int ObjIndex)
    {
        if (ObjectSound(ObjIndex) is { } clip)
            Play(clip);
    }

    /// <summary>The clip that <see cref="PlayObjectsSounds"/> plays for a number; null outside 1 to 48.</summary>
    public AudioClip? ObjectSound(int number) => number switch
    {
        1 => TelePhone,
        2 => Lamp,
        3 => printer,
        4 => CoconutFalling,
        5 => CoffeePour,
        6 => SandInBucket,
        7 => SandOutFromBucket,
        8 => BeachCrap,
        9 => flush,
        10 => Cabin,
        11 => Ball1,
        12 => Ball2,
        13 => Curtain,
        14 => Eat,
        15 => Drink,
        16 => Door,
        17 => Octopus,
        18 => Umberallah,
        19 => EgyptAnimal,
        20 => VacumeCleaner,
        21 => Token,
        22 => SelectItem,
        23 => paintingSound,
        24 => TissueOut,
        25 => TvClicked,
        26 => Horse,
        27 => trainHorn,
        28 => Ouch,
        29 => Toy,
        30 => ToyFrog,
        31 => WaterDropSound,
        32 => BedToys,
        33 => Celebration,
        34 => LiftDoor,
        35 => CampOpening,
        36 => AirPump,
        37 => FishingRod,
        38 => EggCrack,
        39 => EggBroken,
        40 => WallBell,
        41 => PhotoClick,
        42 => CashMachineBtn,
        43 => MachineSound,
        44 => noCash,
        45 => noCashAvailable,
        46 => takeYourCash,
        47 => OvenMachine,
        48 => OvenBtn,
        _ => null,
    };

    /// <summary>The next note; after the last one the piano starts again at the first.</summary>
    public void PlayPiano()
    {
        if (PianoClickes.Count == 0)
            return;
        if (tempPianoIndex < 0 || tempPianoIndex >= PianoClickes.Count)
            tempPianoIndex = 0;
        Play(PianoClickes[tempPianoIndex]);
        tempPianoIndex = tempPianoIndex < PianoClickes.Count - 1 ? tempPianoIndex + 1 : 0;
    }

    /// <summary>Speaks a number: 1 plays the first clip.</summary>
    public void NumbersClicked(int number) => PlayAt(Numbers, number - 1, nameof(Numbers), AudioChannel.Voices);

    /// <summary>Speaks a letter: 0 plays the first clip.</summary>
    public void playAbc(int number) => PlayAt(Abc, number, nameof(Abc), AudioChannel.Voices);

    public void StopSound()
    {
        var source = Source();
        if (source is null)
            return;
        source.Stop();
        source.Clip = null;
    }

    private void PlayRandom(List<AudioClip> set, bool remember)
    {
        if (set.Count == 0)
            return;
        var index = World.Random.Range(0, set.Count);
        if (remember)
            tempNumber = index;
        Play(set[index]);
    }

    private void PlayAt(List<AudioClip> set, int index, string what, AudioChannel channel)
    {
        if (index < 0 || index >= set.Count)
        {
            Log.Warning($"sound manager: there is no {what} clip {index} (the set has {set.Count})");
            return;
        }

        Play(set[index], channel);
    }

    // The spoken numbers and letters follow the voices' volume, everything else the effects'.
    private void Play(AudioClip? clip, AudioChannel channel = AudioChannel.Effects)
    {
        var source = Source();
        if (source is null || clip is null)
            return;
        source.Channel = channel;
        source.Clip = clip;
        source.Play();
    }

    // A sound asked for in the frame the manager appears, before it has started, still plays.
    private AudioSource? Source() => Controller ??= GetComponent<AudioSource>();
}
