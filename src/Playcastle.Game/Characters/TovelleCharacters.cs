using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Game.Characters;

/// <summary>
/// A character: a cut-out of images whose sprites show its pose (standing, sitting, holding, sleeping) and
/// its outfit. It blinks, sits down on what it is released over, lies down in beds and stands up again when
/// it is picked up. It never moves itself: the drag controller carries it.
/// </summary>
public sealed partial class TovelleCharacters : Behaviour
{
    /// <summary>Seconds the eyes stay open, then closed, in one blink.</summary>
    public const float EyesOpenSeconds = 1f;

    public const float EyesClosedSeconds = 0.4f;

    // Outfit layers: either the frock is worn (frock shown, pant hidden) or the shirt and pant.
    public Image shirt = null!;
    public Image pant = null!;
    public Image frog = null!;
    public Image? bodymale;
    public Image? babyhand;

    /// <summary>The closed eyelids: enabled means the eyes are shut.</summary>
    public Image eyes = null!;

    /// <summary>The hand that shows a held item; whether it is on picks the holding variants of the poses.</summary>
    public Image itemPicker = null!;

    public SceneObject face = null!;
    public SceneObject expression_bar = null!;
    public Image? hood;
    public Image? hoodback;
    public Image? shoes;

    public Sprite? normalShirts;
    public Sprite? holdingShirts;
    public Sprite? normalPant;
    public Sprite? sittingPant;
    public Sprite? normalFrog;
    public Sprite? normalFrogHolding;
    public Sprite? sittingFrog;
    public Sprite? sittingFrogHolding;
    public Sprite? standingbody;
    public Sprite? sittingbody;
    public Sprite? standingshoes;
    public Sprite? sittingshoe;
    public Sprite? leftarms;
    public Sprite? rightarms;

    public SceneObject? myFoldingDress;
    public Sprite? myFoldingShirt;
    public Sprite? myFoldingPant;
    public Sprite? myFoldingFrog;

    public bool isFemale;
    public bool inPanel = true;
    public bool isSitting;
    public bool isSleeping;
    public bool changeMyDress;

    public SceneObject? TempChair;
    public BoatController? boat;
    public Transform? myBedPosition1;
    public Transform? myBedPosition2;
    public Vector3 myLocalScale = Vector3.One;

    public Image? kambal;
    public Image? kambal2_close;
    public Image? kambal2_open;
    public ParticleEffect? sleep1;
    public ParticleEffect? sleep2;

    public BoxCollider? bodycol;
    public BoxCollider? facecol;
    public BoxCollider? arm1col;
    public BoxCollider? arm2col;
    public BoxCollider? hatscol;
    public BoxCollider? maskcol;

    public DragAndDropOrlo? TmpDrag;
    public ItemSpawner? spawnerScript;

    // Working values of the outfit change.
    public bool tagchanged;
    public SceneObject? tempShirt;
    public SceneObject? tempPent;
    public float width;
    public float height;
    public bool sendScale;
    public SceneObject? oldItem;
    public Sprite? oldSprite;
    public Vector3 pickItemScale;
    public Vector2 colsize;

    /// <summary>Scenes with beds, where the character looks for the bed markers.</summary>
    public static readonly int[] BedSceneIndexes = [9, 7, 10];

    public bool IsChild => CompareTag("Boy") || CompareTag("Girl");

    public bool IsAdult => CompareTag("Male") || CompareTag("Female");

    /// <summary>The frock is worn (its image is there and enabled).</summary>
    public bool WearsFrock => frog is { Enabled: true };

    /// <summary>The pant is worn (its image is there and enabled).</summary>
    public bool WearsPant => pant is { Enabled: true };

    /// <summary>The hand shows an item, so the poses use their holding variants.</summary>
    public bool Holding => itemPicker is { Enabled: true };

    public override void OnEnable()
    {
        TmpDrag = World.FindObjectOfType<DragAndDropOrlo>();
        ShowEyelids();
        OpenEyes();
        Init();
    }

    public override void Start()
    {
        TmpDrag = World.FindObjectOfType<DragAndDropOrlo>();
        spawnerScript ??= GetComponent<ItemSpawner>() ?? Object.AddComponent<ItemSpawner>();
        ShowEyelids();
        OpenEyes();
        Init();
        if (Array.IndexOf(BedSceneIndexes, World.ActiveScene.BuildIndex) >= 0)
            InvokeRepeating(nameof(chking_bed), 0.1f, 0.1f);
    }

    /// <summary>A character in the panel passes through everything.</summary>
    public void Init()
    {
        if (!inPanel)
            return;
        if (GetComponent<BoxCollider>() is { } own)
            own.IsTrigger = true;
        if (Transform.ChildCount > 0 && Transform.GetChild(0).Object.GetComponent<BoxCollider>() is { } first)
            first.IsTrigger = true;
    }

    public void chking_bed()
    {
        myBedPosition1 = World.Find("bed_pos")?.Transform;
        myBedPosition2 = World.Find("bed_pos2")?.Transform;
        if (myBedPosition1 is not null && myBedPosition2 is not null)
            CancelInvoke(nameof(chking_bed));
    }

    public void OpenEyes()
    {
        try
        {
            if (isSleeping)
                return;
            eyes.Enabled = false;
            CancelInvoke(nameof(CloseEyes));
            Invoke(nameof(CloseEyes), EyesOpenSeconds);
        }
        catch (Exception e)
        {
            Log.Failure($"TovelleCharacters.OpenEyes on '{Name}'", e);
        }
    }

    public void CloseEyes()
    {
        try
        {
            eyes.Enabled = true;
            if (isSleeping)
                return;
            CancelInvoke(nameof(OpenEyes));
            Invoke(nameof(OpenEyes), EyesClosedSeconds);
        }
        catch (Exception e)
        {
            Log.Failure($"TovelleCharacters.CloseEyes on '{Name}'", e);
        }
    }

    /// <summary>The controller that carries characters: the one found when shown, or the current one.</summary>
    internal DragAndDropOrlo? Drag => TmpDrag is { } d && !d.Object.IsDestroyed ? d : DragAndDropOrlo.Instance;

    /// <summary>This character is the object the finger carries.</summary>
    internal bool IsCarried => Drag?.draggedObject == Object;

    private void ShowEyelids()
    {
        if (eyes is not null)
            eyes.Object.SetActive(true);
    }

    private void StopBody()
    {
        if (GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }

    private Image FaceImage => face.GetComponent<Image>() ?? throw new InvalidOperationException($"the face of '{Name}' has no image");

    private tab_expressions? Expressions => face.GetComponent<tab_expressions>();

    /// <summary>The guard for handlers that run every physics step: a static callback and its argument, so nothing is allocated.</summary>
    private void Guard<T>(string handler, Action<TovelleCharacters, T> work, T argument)
    {
        try
        {
            work(this, argument);
        }
        catch (Exception e)
        {
            Log.Failure($"TovelleCharacters.{handler} on '{Name}'", e);
        }
    }

    private void Guard(string handler, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Log.Failure($"TovelleCharacters.{handler} on '{Name}'", e);
        }
    }
}
