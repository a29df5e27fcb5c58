/*
 * Plays five bathroom props through pointer gestures and checks what shows, sounds or scores
 * afterwards. Each test builds its own room, and the tissue box alone does with a bare canvas
 * instead of a DragRoom. Picture makes a plain image in the room, and Paint turns one into a
 * surface the brush can touch. Scrub and Wipe only move the pointer, so a test must press on the
 * brush or sponge first and release it at the end. Held things float one unit above the finger,
 * which is why drag targets lie that much lower than the place to be touched.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Props;
using Playcastle.Game.Rewards;
using Playcastle.Game.Rooms;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Props;

/// <summary>The towel stand, the tissue box, the paint brush, the dirty patches and the water pistol, played through the pointer.</summary>
public sealed class BathPropTests : GameTest
{
    private static readonly Vector2 PictureAt = new(300f, 100f);
    private static readonly Vector2 PotAt = new(-400f, -200f);

    /// <summary>
    /// Both cases use the same item, hook and path, so the thing's name alone decides whether it
    /// hangs.
    /// </summary>
    [Theory]
    [InlineData("Towel", true)]
    [InlineData("Cloth", false)]
    public void Only_the_towel_hangs_itself_back_on_its_stand(string name, bool hangs)
    {
        WashRoom room = null!;
        SceneObject thing = null!;
        Use(DragRoom.Run(r =>
        {
            room = r.World.Create<WashRoom>("WashRoom", r.Room);
            // The full and the empty stand lie at the same place with only the empty one showing;
            // hanging the towel swaps which of them is enabled.
            room.TowelStand = Picture(r, "TowelStand", new Vector2(400f, 0f), enabled: false);
            room.TowelStandEmpty = Picture(r, "TowelStandEmpty", new Vector2(400f, 0f));
            var hook = r.Solid("Hook", new Vector2(400f, 0f), new Vector2(150f, 200f), "rect", trigger: true);
            hook.AddComponent<TowelCollider>();
            // A kinematic body is not pulled down by gravity, so the hook stays at the stand.
            hook.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
            thing = r.Item(name, new Vector2(-300f, -340f), parent: r.ItemParent);
        }));

        Step("pick it up", () => PressCanvas(new Vector2(-300f, -340f)));
        Step("bring it to the stand", () => DragToCanvas(new Vector2(400f, -DragRoom.Unit(World)), 0.4f));
        Step("let go", Release);
        Wait(0.3f);

        // For the towel, the loose item goes inactive and the full stand replaces the empty one;
        // for the cloth, nothing changes.
        Assert.Equal(!hangs, thing.ActiveSelf);
        Assert.Equal(hangs, room.TowelStand!.Enabled);
        Assert.Equal(!hangs, room.TowelStandEmpty!.Enabled);
        AssertNoErrors();
    }

    [Fact]
    public void The_tissue_box_gives_five_tissues_and_a_sixth_tap_gives_nothing_not_even_its_sound()
    {
        TissueController box = null!;
        AudioSource sound = null!;
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var o = w.Create("TissueBox", canvas);
            o.AddComponent<Image>().Size = new Vector2(190f, 150f);
            box = o.AddComponent<TissueController>();
            sound = o.AddComponent<AudioSource>();
            sound.Clip = new AudioClip("tissue", 0.3f);
            // The tap goes through the button to the handler, bound by its method name, as a
            // player's press would.
            o.AddComponent<Button>().Bind(box, nameof(TissueController.TissueBoxClicked));
            // The mask starts with no children, so its child count is later the number of tissues
            // given.
            box.TissueMask = w.Create("Mask", o).Transform;
            var tissue = w.Create("Tissue", canvas);
            tissue.AddComponent<Image>().Size = new Vector2(100f, 110f);
            // The tissue is only a pattern for those handed out, so it stays inactive.
            tissue.SetActive(false);
            box.tissue = tissue;
        });
        Tick();

        for (var i = 0; i < 5; i++)
        {
            Step($"tap the box ({i + 1})", () => Tap("TissueBox"));
            Assert.True(sound.IsPlaying);
            // Stopping the sound makes sure that the next check hears the next tap, not the tail
            // of the 0.3 s clip. It also makes the silence after the sixth tap mean something.
            sound.Stop();
        }

        Step("tap it a sixth time", () => Tap("TissueBox"));
        Assert.False(sound.IsPlaying);
        Assert.Equal(5, box.TissueMask!.ChildCount);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(new Vector3(0f, -30f, 0f), box.TissueMask.GetChild(i).LocalPosition));
        AssertNoErrors();
    }

    [Fact]
    public void The_brush_paints_only_after_a_dip_the_picture_grows_with_the_strokes_and_a_new_dip_starts_it_afresh()
    {
        Image picture = null!;
        SceneObject brush = null!;
        Use(DragRoom.Run(r =>
        {
            picture = Picture(r, BurshTipHandler.PictureName, PictureAt);
            // Starts fully transparent, so any alpha above zero is paint put on by the brush.
            picture.Color = Color.White.WithAlpha(0f);
            Paint(picture.Object, picture.Size);
            var pot = Picture(r, "Red", PotAt).Object;
            Paint(pot, new Vector2(100f, 100f));
            brush = r.Item("Bursh", new Vector2(-700f, 0f), new Vector2(60f, 200f), parent: r.ItemParent);
            // Without gravity the brush stays where the first press expects it.
            brush.GetComponent<RigidBody>()!.GravityScale = 0f;
            var tip = r.World.Create("BurshTip", brush);
            // The brush's middle is at (-700, 0), so the tip lies at (-700, -90), which is where
            // the brush is picked up.
            tip.Transform.LocalPosition = new Vector3(0f, -90f, 0f);
            var box = tip.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector2(30f, 30f), true);
            tip.AddComponent<BurshTipHandler>();
        }));
        var lift = DragRoom.Unit(World);
        var tipBelowFinger = new Vector2(0f, -lift);
        // Guards against a hollow pass: an unpainted picture proves something only if the tip
        // really was on it. The tip is reached as the first child because a dip changes its name.
        bool TipOnPicture() => brush.Transform.GetChild(0).Object.GetComponent<BoxCollider>()!.Bounds
            .Overlaps(picture.Object.GetComponent<BoxCollider>()!.Bounds);

        // Held by its tip: the tip goes where the finger leads it, a little above the finger.
        Step("pick the brush up by its tip", () => PressCanvas(new Vector2(-700f, -90f)));
        // Half a second gives two strokes, since Scrub drops the part of a stroke left over.
        Step("brush the picture with no paint", () => Scrub(PictureAt + tipBelowFinger, 0.5f));
        Assert.True(TipOnPicture());
        Assert.Equal(0f, picture.Color.A);

        Step("dip it into the red pot", () => DragToCanvas(PotAt + tipBelowFinger, 0.3f));
        // The tip takes the name of the pot it was dipped in, and that name is how the test sees
        // that the dip worked.
        Assert.Equal("Red", brush.Transform.GetChild(0).Object.Name);
        Step("brush the picture a little", () => Scrub(PictureAt + tipBelowFinger, 0.6f));
        var some = picture.Color.A;
        Step("brush it more", () => Scrub(PictureAt + tipBelowFinger, 1f));
        var more = picture.Color.A;
        // The bounds are loose because the paint depends on how long the tip was in contact; what
        // matters is a little paint first and clearly more after longer brushing.
        Assert.InRange(some, 0.05f, 0.4f);
        Assert.True(more > some + 0.2f, $"{some} then {more}");

        // The same red pot is used again, so the fresh start must come from the dip and not from a
        // change of colour.
        Step("dip again", () => DragToCanvas(PotAt + tipBelowFinger, 0.3f));
        Step("touch the picture", () => DragToCanvas(PictureAt + tipBelowFinger, 0.2f));
        Wait(0.1f);
        Assert.True(TipOnPicture());
        // Had the new dip carried on from the old strokes, the alpha would be at least that of the
        // longer brushing, well above the first amount.
        Assert.True(picture.Color.A < some, $"starts afresh: {picture.Color.A} after {some}");
        Step("brush for four seconds", () => Scrub(PictureAt + tipBelowFinger, 4.2f));
        // An exact 1 shows that the picture stops at full strength, however much more it is
        // brushed.
        Assert.Equal(1f, picture.Color.A);
        Release();
        AssertNoErrors();
    }

    [Fact]
    public void A_patch_fades_a_tenth_per_sponge_touch_counts_once_when_gone_and_comes_back_five_seconds_later()
    {
        Image patch = null!;
        Use(DragRoom.Run(r =>
        {
            r.World.Create<AchievementUpdater>("Updater");
            patch = Picture(r, "Mud", new Vector2(200f, 0f));
            var box = patch.Object.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (patch.Size, true);
            patch.Object.AddComponent<AudioSource>().Clip = new AudioClip("drip", 0.3f);
            patch.Object.AddComponent<WaterSplashCollider>();
            // The tag is what makes this item a sponge to the patch; the item's name plays no part
            // in the set-up constants.
            var sponge = r.Item("Sponge", new Vector2(-400f, 0f), parent: r.ItemParent, tag: WaterSplashCollider.SpongeTag);
            sponge.GetComponent<RigidBody>()!.GravityScale = 0f;
        }));
        var lift = DragRoom.Unit(World);
        var onPatch = new Vector2(200f, -lift);
        var away = new Vector2(-400f, -lift);
        var box = patch.Object.GetComponent<BoxCollider>()!;

        Step("pick the sponge up", () => PressCanvas(new Vector2(-400f, 0f)));
        // Each wipe must leave the patch again to count as a new touch. After three of them, for
        // example, the alpha is 1 - 0.3 = 0.7.
        for (var touch = 1; touch <= 10; touch++)
        {
            Step($"wipe ({touch})", () => Wipe(onPatch, away));
            Assert.Equal(1f - (0.1f * touch), patch.Color.A, 3);
        }

        // Ten touches bring the alpha to about zero, yet the patch is still switched on and has
        // scored nothing; the eleventh touch switches it off and scores.
        Assert.True(box.Enabled);
        Assert.Equal(0f, World.Store.GetFloat(WaterSplashCollider.AchievementKey, 0f));
        Step("wipe once more", () => Wipe(onPatch, away));
        Assert.False(box.Enabled);
        Assert.Equal(50f, World.Store.GetFloat(WaterSplashCollider.AchievementKey, 0f));

        // With the box disabled the sponge has nothing to touch, so more wiping must leave the
        // score at 50.
        Step("keep wiping while it is gone", () => Wipe(onPatch, away));
        Step("and again", () => Wipe(onPatch, away));
        Assert.Equal(50f, World.Store.GetFloat(WaterSplashCollider.AchievementKey, 0f));

        // The two wipes before this took at least 0.4 s of the five, so the first check falls near
        // 4.4 s and the second near 5.4 s, one on each side of the return.
        Wait(4f);
        Assert.False(box.Enabled);
        Wait(1f);
        Assert.True(box.Enabled);
        Assert.Equal(1f, patch.Color.A);
        Step("wipe the patch that came back", () => Wipe(onPatch, away));
        // Down from a full 1, so the patch came back whole and can be wiped as before.
        Assert.Equal(0.9f, patch.Color.A, 3);
        Release();
        AssertNoErrors();
    }

    [Fact]
    public void The_water_pistol_sprays_only_while_it_is_held()
    {
        ParticleEffect spray = null!;
        Use(DragRoom.Run(r =>
        {
            var gun = r.Solid("WaterCannon", new Vector2(0f, -200f), new Vector2(190f, 140f), "WaterItems");
            spray = r.World.Create<ParticleEffect>("Spray", gun);
            gun.AddComponent<WaterCannon>().waterParticle = spray;
        }));

        Assert.False(spray.IsPlaying);
        Step("press the pistol", () => PressCanvas(new Vector2(0f, -200f)));
        Wait(1f);
        Assert.True(spray.IsPlaying);
        // The pistol reaches only 95 units to either side of its middle, so this is far off it:
        // the spray depends on the finger being down, not on where it is.
        Step("slide off it still holding", () => DragToCanvas(new Vector2(500f, 300f), 0.3f));
        Assert.True(spray.IsPlaying);
        Step("let go", Release);
        Assert.False(spray.IsPlaying);
        // Still under the room it was made in, so holding and dragging did not hand the pistol to
        // another parent.
        Assert.Equal("Room", World.Find("WaterCannon")!.Transform.Parent!.Object.Name);
        AssertNoErrors();
    }

    /// <summary>
    /// Strokes of 0.2 s alternate 60 units left and right of the centre, well inside a picture 220
    /// wide. At least one stroke is made, even for a very short time.
    /// </summary>
    private void Scrub(Vector2 centre, float seconds)
    {
        var strokes = Math.Max(1, (int)(seconds / 0.2f));
        for (var i = 0; i < strokes; i++)
            DragToCanvas(centre + new Vector2(i % 2 == 0 ? -60f : 60f, 0f), 0.2f);
    }

    /// <summary>
    /// Ends away from the patch, so the next call makes a new touch instead of prolonging this one.
    /// </summary>
    private void Wipe(Vector2 onto, Vector2 away)
    {
        DragToCanvas(onto, 0.1f);
        DragToCanvas(away, 0.1f);
    }

    /// <summary>
    /// The image has no collider; a caller that needs touches adds one, by Paint or by hand.
    /// </summary>
    private static Image Picture(DragRoom r, string name, Vector2 at, bool enabled = true)
    {
        var o = r.World.Create(name, r.Room);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var image = o.AddComponent<Image>();
        image.Size = new Vector2(220f, 180f);
        image.Enabled = enabled;
        return image;
    }

    // A paint surface takes its part by tag, and a cover with a fixed tag keeps a press from carrying it off.
    private static void Paint(SceneObject o, Vector2 size)
    {
        o.Tag = BurshTipHandler.PaintTag;
        // The box is a trigger, so the brush tip overlaps the surface instead of being pushed off
        // it.
        var box = o.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (size, true);
    }
}
