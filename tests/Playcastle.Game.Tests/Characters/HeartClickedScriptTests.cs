/*
 * Taps hearts in a headless room and checks the stored coin total, the label under HeartBg and
 * what becomes of the heart. The private Heart helper wires the buttons, and the tests then tap by
 * object name, so the names given in Build must match those passed to Tap and Find. The counting
 * tests read the store straight after the tap, while removal is looked up after a further Tick.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

public sealed class HeartClickedScriptTests : GameTest
{
    [Fact]
    public void Each_heart_adds_exactly_one_coin_shows_the_total_and_is_gone()
    {
        Text label = null!;
        Build(w =>
        {
            // Starting from 5 shows that a heart adds to what is stored: the two taps must give 6
            // and 7, where a fresh count would give 1 and 2.
            w.Store.SetInt(HeartClickedScript.CoinsKey, 5);
            var room = w.Create("Room");
            room.AddComponent<Canvas>();
            var bg = w.Create("HeartBg", room);
            label = w.Create<Text>("Count", bg);
            Heart(w, room, "Heart1", -300f);
            Heart(w, room, "Heart2", 300f);
        });
        Tick();

        Step("tap the first heart", () => Tap("Heart1"));
        Assert.Equal((6, "6"), (World.Store.GetInt("Coins"), label.Value));
        Tick();
        Assert.Null(World.Find("Heart1"));

        Step("tap the second heart", () => Tap("Heart2"));
        Assert.Equal((7, "7"), (World.Store.GetInt("Coins"), label.Value));
        AssertNoErrors();
    }

    [Fact]
    public void Without_its_label_a_heart_still_counts()
    {
        Build(w =>
        {
            var room = w.Create("Room");
            room.AddComponent<Canvas>();
            Heart(w, room, "Heart", 0f);
        });
        Tick();
        // The room has no HeartBg, so the label lookup fails; the warning is announced before the
        // tap that raises it.
        ExpectWarning("no label under a shown \"HeartBg\"");

        Step("tap the heart", () => Tap("Heart"));

        Assert.Equal(1, World.Store.GetInt("Coins"));
        AssertNoErrors();
    }

    [Fact]
    public void A_tapped_heart_flies_into_the_counter_which_bounces()
    {
        SceneObject bg = null!;
        Build(w =>
        {
            var room = w.Create("Room");
            room.AddComponent<Canvas>();
            bg = w.Create("HeartBg", room);
            bg.Transform.LocalPosition = new System.Numerics.Vector3(400f, 300f, 0f);
            w.Create<Text>("Count", bg);
            Heart(w, room, "Heart1", -300f, flies: true);
        });
        Tick();

        Step("tap the heart", () => Tap("Heart1"));
        Tick();
        var flying = World.Find("Heart1Flying")!;
        var start = flying.Transform.Position;
        Assert.Null(World.Find("Heart1"));
        Advance(HeartFlight.FlightSeconds / 2f);
        // The margin of 0.01 at both ends means that halfway through, the copy must have left its
        // start and not yet arrived.
        Assert.InRange(flying.Transform.Position.X, start.X + 0.01f, bg.Transform.Position.X - 0.01f);
        Assert.InRange(flying.Transform.Position.Y, start.Y + 0.01f, bg.Transform.Position.Y - 0.01f);

        // Stopping 0.08 s after the landing catches the counter while it is still enlarged; half a
        // second later it must be back at scale 1.
        Advance((HeartFlight.FlightSeconds / 2f) + 0.08f);
        Assert.True(flying.IsDestroyed);
        Assert.True(bg.Transform.LocalScale.X > 1f, "the counter bounces");
        Advance(0.5f);
        Assert.Equal(1f, bg.Transform.LocalScale.X, 3);
        AssertNoErrors();
    }

    private static void Heart(World w, SceneObject room, string name, float x, bool flies = false)
    {
        var heart = w.Create(name, room);
        heart.Transform.LocalPosition = new System.Numerics.Vector3(x, 0f, 0f);
        heart.AddComponent<Image>().Size = new System.Numerics.Vector2(120f, 110f);
        var button = heart.AddComponent<Button>();
        // Both handlers hang on one button, so a single tap starts the flight and counts the coin.
        if (flies)
            button.Bind(heart.AddComponent<HeartFlight>(), nameof(HeartFlight.Fly));
        button.Bind(heart.AddComponent<HeartClickedScript>(), nameof(HeartClickedScript.HeartClicked));
    }
}
