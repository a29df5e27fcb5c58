using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Shell.Navigation;

/// <summary>
/// The castle's entrance: a door whose opening and closing turn two winch wheels for 1.9 s, a crocodile
/// that snaps when tapped, and fires that a tap puts out or lights.
/// </summary>
public sealed class MainEntrance : Behaviour
{
    /// <summary>Plays "DoorOpen" or "DoorAnim"; its object's child 1 is the door's open look.</summary>
    public ClipPlayer? door;

    public ClipPlayer? crocodile;

    public SceneObject? wheel1;

    public SceneObject? wheel2;

    /// <summary>Degrees per frame, set by the door.</summary>
    public float rotateSpeed;

    public bool rotate;

    public List<ParticleEffect> fire = [];

    /// <summary>The achievements button is drawn at half size on the map, shown yet or not.</summary>
    public static readonly Vector3 MapButtonScale = new(0.5f, 0.5f, 0f);

    public override void Start() => AchievementsButton()?.Rest(MapButtonScale);

    // Leaving the map gives the rooms their full-sized button back.
    public override void OnDestroy() => AchievementsButton()?.Rest(new Vector3(1f, 1f, 0f));

    private AchivementButton? AchievementsButton() => World.FindObjectOfType<AchivementButton>(includeHidden: true);

    public override void Update()
    {
        if (!rotate)
            return;

        // A fixed step per frame, as the wheels were tuned, not scaled by frame time.
        if (wheel1 is not null)
            wheel1.Transform.LocalRotation += rotateSpeed;
        if (wheel2 is not null)
            wheel2.Transform.LocalRotation += rotateSpeed;
    }

    public void DoorClicked()
    {
        if (door is null)
            return;
        var t = door.Transform;
        var isOpen = t.ChildCount > 1 && t.GetChild(1).Object.ActiveInHierarchy;
        var clip = isOpen ? "DoorOpen" : "DoorAnim";
        rotateSpeed = isOpen ? -3f : 3f;
        rotate = true;
        door.Play(clip);
        Invoke(nameof(StopRotate), 1.9f);
    }

    public void StopRotate() => rotate = false;

    public void CrocoClicked()
    {
        if (crocodile is not null && !crocodile.IsPlaying)
            crocodile.Play();
    }

    public void FireClicked(int ind)
    {
        if (ind < 0 || ind >= fire.Count)
        {
            Log.Warning($"{Name}: there is no fire {ind}");
            return;
        }

        if (fire[ind].IsPlaying)
            fire[ind].Stop();
        else
            fire[ind].Play();
    }
}
