using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Characters;

/// <summary>
/// The nursery's bed board: shows a sleeping baby's head in the bed or on the mat where the baby was put
/// to sleep, and wakes the baby when that head is tapped. Places: 1 "Bed1", 2 "Bed2", 3 "Lovra1",
/// 4 "Lovra2", 5 "Lovra3".
/// </summary>
public sealed class BedCollider : Behaviour
{
    public static readonly string[] PlaceNames = ["Bed1", "Bed2", "Lovra1", "Lovra2", "Lovra3"];

    /// <summary>The babies in the order of their head sprites in <see cref="Heads"/>.</summary>
    public static readonly string[] HeadOrder =
        ["BabyBoy1", "BabyBoy2", "BabyBoy3", "BabyBoy4", "BabyBoy5", "BabyGirl5", "BabyGirl4", "BabyGirl3", "BabyGirl2", "BabyGirl1"];

    /// <summary>The first board created in the scene.</summary>
    public static BedCollider? _instance;

    public BoxCollider? Bed1;
    public BoxCollider? Bed2;

    // The three mats; each sits on an object with a button.
    public BoxCollider? mat1;
    public BoxCollider? mat2;
    public BoxCollider? mat3;

    public SceneObject? Blanket;
    public SceneObject? Blanket2;
    public SceneObject? Blanket3;

    // The sleeping heads shown on bed 1, bed 2, mat 1, mat 2 and mat 3.
    public Image? SleepingHead;
    public Image? SleepingHead2;
    public Image? SleepingHead3;
    public Image? SleepingHead4;
    public Image? SleepingHead5;

    public List<Sprite> Heads = [];

    /// <summary>The babies that can be woken.</summary>
    public List<SceneObject> Characters = [];

    // The baby sleeping in place 1 to 5.
    public string SleepingCharName = "";
    public string SleepingCharName2 = "";
    public string SleepingCharName3 = "";
    public string SleepingCharName4 = "";
    public string SleepingCharName5 = "";

    /// <summary>The place filled last, 1 to 5.</summary>
    public int _bednumber;

    public static BedCollider? Instance => _instance is { } i && !i.Object.IsDestroyed ? i : null;

    // The first board of this scene; one left over from a scene (or a world) that is gone does not count.
    public override void Awake()
    {
        if (Instance is not { } first || first.World != World || first.Object.Scene != Object.Scene)
            _instance = this;
    }

    /// <summary>The place number (1 to 5) of a place name, or 0.</summary>
    public static int PlaceNumber(string placeName) => Array.IndexOf(PlaceNames, placeName) + 1;

    /// <summary>The index of a baby's head sprite, or -1 for a name that is not a baby of the board.</summary>
    public static int HeadIndex(string babyName) => Array.IndexOf(HeadOrder, babyName);

    /// <summary>Puts the baby of that name to sleep in the place of that name.</summary>
    public void BedTrigger(string babyName, string placeName)
    {
        var place = PlaceNumber(placeName);
        if (place == 0)
        {
            // Falling back to the place filled last would put this head on another baby's pillow.
            Log.Warning($"BedTrigger: '{placeName}' is not a bed or a mat; '{babyName}' is not put to sleep");
            return;
        }

        HeadOf(place)?.Object.SetActive(true);
        SetSleeper(place, babyName);
        BlanketOf(place)?.SetActive(true);
        _bednumber = place;

        var index = HeadIndex(babyName);
        if (index < 0)
        {
            Log.Info("Character Not Matched");
            return;
        }

        ChangeHeadSprites(index, _bednumber);
    }

    /// <summary>Shows head sprite <paramref name="index"/> in place 1 to 5; a mat's button stops taking taps meanwhile.</summary>
    public void ChangeHeadSprites(int index, int place)
    {
        if (place is < 1 or > 5)
            return;
        if (MatOf(place)?.GetComponent<Button>() is { } matButton)
            matButton.Enabled = false;
        if (HeadOf(place) is not { } head)
            return;
        if (index < 0 || index >= Heads.Count)
        {
            Log.Warning($"BedCollider: no head sprite {index} among {Heads.Count}; the head keeps its picture");
            return;
        }

        head.Sprite = Heads[index];
        head.SetNativeSize();
    }

    /// <summary>A tap on the sleeping head of place 1 to 5: the place is free again and the baby is back in the room.</summary>
    public void HeadCLicked(int place)
    {
        if (place is < 1 or > 5)
            return;
        HeadOf(place)?.Object.SetActive(false);
        if (place <= 2)
        {
            if (BedOf(place) is { } bed)
                bed.Enabled = true;
        }
        else
        {
            BlanketOf(place)?.SetActive(false);
            if (MatOf(place) is { } mat)
            {
                mat.Enabled = true;
                if (mat.GetComponent<Button>() is { } matButton)
                    matButton.Enabled = true;
            }
        }

        ActivateCharacter(SleeperOf(place));
    }

    /// <summary>Shows every baby of that name.</summary>
    public void ActivateCharacter(string name)
    {
        if (string.IsNullOrEmpty(name))
            return;
        foreach (var baby in Characters)
        {
            if (baby is { IsDestroyed: false } && baby.Name == name)
                baby.SetActive(true);
        }
    }

    /// <summary>A baby of the scene's board sleeps in this bed or on this mat (its head is shown there).</summary>
    public static bool HoldsSleeper(BoxCollider? place)
    {
        if (place is null || Instance is not { } board || board.World != place.World)
            return false;
        for (var p = 1; p <= PlaceNames.Length; p++)
        {
            if (board.PlaceCollider(p) == place && board.HeadOf(p) is { Object.ActiveSelf: true })
                return true;
        }

        return false;
    }

    /// <summary>The collider of place 1 to 5: a bed or a mat.</summary>
    public BoxCollider? PlaceCollider(int place) => place <= 2 ? BedOf(place) : MatOf(place);

    public Image? HeadOf(int place) => place switch
    {
        1 => SleepingHead,
        2 => SleepingHead2,
        3 => SleepingHead3,
        4 => SleepingHead4,
        5 => SleepingHead5,
        _ => null,
    };

    public string SleeperOf(int place) => place switch
    {
        1 => SleepingCharName,
        2 => SleepingCharName2,
        3 => SleepingCharName3,
        4 => SleepingCharName4,
        5 => SleepingCharName5,
        _ => "",
    };

    private void SetSleeper(int place, string name)
    {
        switch (place)
        {
            case 1: SleepingCharName = name; break;
            case 2: SleepingCharName2 = name; break;
            case 3: SleepingCharName3 = name; break;
            case 4: SleepingCharName4 = name; break;
            case 5: SleepingCharName5 = name; break;
        }
    }

    private BoxCollider? BedOf(int place) => place switch
    {
        1 => Bed1,
        2 => Bed2,
        _ => null,
    };

    private BoxCollider? MatOf(int place) => place switch
    {
        3 => mat1,
        4 => mat2,
        5 => mat3,
        _ => null,
    };

    private SceneObject? BlanketOf(int place) => place switch
    {
        3 => Blanket,
        4 => Blanket2,
        5 => Blanket3,
        _ => null,
    };
}
