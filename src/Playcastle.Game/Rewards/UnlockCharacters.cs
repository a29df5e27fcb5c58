using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Shell.Overlays;

namespace Playcastle.Game.Rewards;

/// <summary>
/// Brings the room's sleeping extras into play when it starts and each time it is shown: panel characters
/// get their kind tag and working colliders, extra gift items are unlocked, babies are shown and cover
/// marks hidden. Running it again is harmless.
/// </summary>
public sealed class UnlockCharacters : Behaviour
{
    public const int CharacterLayer = 9;

    public static UnlockCharacters? instance;

    public TovelleCharacters?[] mens = [];

    public SceneObject?[] womens = [];

    public SceneObject?[] babies = [];

    public SceneObject?[] locks = [];

    public Canvas? can;

    public Camera? cam;

    public override void OnEnable()
    {
        instance = this;
        Open();
    }

    public override void Start() => Open();

    /// <summary>The kind tag a character of this object name gets; null for other names (they keep theirs).</summary>
    public static string? KindTag(string name) => name switch
    {
        "male1" or "male2" or "male3" or "male4" or "male5" or "Wolf" or "gmale1" or "gmale2" or "gmale3" or "gmale4" => "Male",
        "female1" or "female2" or "female3" or "female4" or "female5" or "gfemale1" or "gfemale2" or "gfemale3" or "gfemale4" => "Female",
        "boy1" or "boy2" or "boy3" or "boy4" => "Boy",
        "girl1" or "girl2" or "girl3" => "Girl",
        _ => null,
    };

    public void setting_pop_on()
    {
        cam = Dont_Destroy2.instance?.cam;
    }

    public void setting_pop_close() => cam = null;

    private void Open()
    {
        foreach (var c in mens)
        {
            if (c is null || c.Object.IsDestroyed)
                continue;
            if (KindTag(c.Name) is { } tag)
                c.Object.Tag = tag;
            c.Object.Layer = CharacterLayer;
            if (c.bodycol is not null)
                c.bodycol.Enabled = true;
            if (c.facecol is not null)
                c.facecol.Enabled = true;
            if (c.arm1col is not null)
            {
                c.arm1col.Enabled = true;
                if (c.arm2col is not null)
                    c.arm2col.Enabled = true;
            }

            if (c.maskcol is not null)
                c.maskcol.Enabled = true;
            if (c.hatscol is not null)
                c.hatscol.Enabled = true;
            if (c.face is { IsDestroyed: false } face)
            {
                if (face.GetComponent<Image>() is { } image)
                    image.RaycastTarget = true;
                if (face.GetComponent<Button>() is { } button)
                    button.Interactable = true;
            }
        }

        foreach (var w in womens)
        {
            if (w is null || w.IsDestroyed)
                continue;
            if (w.GetComponent<itemchk>() is { } gift)
            {
                gift.unlock();
                w.Tag = SceneObject.Untagged;
                World.Destroy(gift);
            }

            w.SetActive(true);
        }

        foreach (var b in babies)
            b?.SetActive(true);
        foreach (var l in locks)
            l?.SetActive(false);
    }
}
