/*
 * Taps fixed props and picks up loose things in two rooms, chosen by build index, and checks that
 * each answers with its sound. A prop must also start its clip and come to rest again, while a
 * loose thing need only sound while it is held. Each data row is a separate test with a freshly
 * loaded room.
 */
using System.Numerics;
using Playcastle.Engine.Ui;
using Playcastle.Engine.Media;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class PropTapTests : GameTest
{
    /// <summary>
    /// The two floats shift the tap from the picture's middle, in canvas units; 0, -100 means 100
    /// units lower.
    /// </summary>
    [Theory]
    [InlineData(7, "Chandelier", 0f, 0f)]
    [InlineData(7, "Banner", 0f, 0f)]
    [InlineData(7, "Rug", 0f, 0f)]
    [InlineData(7, "Chair1", 0f, -100f)]
    [InlineData(7, "Bed2", 0f, 0f)]
    [InlineData(10, "Mobile", 0f, 0f)]
    [InlineData(10, "NightLamp", 0f, 0f)]
    [InlineData(10, "ToyShelf", 0f, 0f)]
    [InlineData(10, "Rug", -460f, -50f)]
    [InlineData(10, "ChairYellow", 0f, 80f)]
    [InlineData(10, "Bed1", 0f, -180f)]
    public void A_tapped_prop_moves_and_makes_its_sound(int scene, string prop, float dx, float dy)
    {
        Load(Catalog.Build(), scene);
        Advance(0.5f);
        var o = Runner.FindShown(prop);

        // At the middle of its picture, or off it where a sitter, a sleeping head or a mat lies over it.
        var corners = new Vector2[4];
        o.GetComponent<Image>()!.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle: (-1, -1) and
        // (3, 1) give (1, 0). The shift is scaled to world units before it is added, since the
        // corners are in world space.
        var at = ((corners[0] + corners[2]) / 2f) + (new Vector2(dx, dy) * SpriteRenderer.WorldUnitsPerCanvasUnit);
        Step($"tap the {prop}", () =>
        {
            Runner.Press(at);
            Runner.Release();
        });
        Frames(2);

        Assert.True(o.GetComponent<ClipPlayer>()!.IsPlaying, "it moves");
        Assert.True(o.GetComponent<AudioSource>()!.IsPlaying, "it sounds");
        Advance(1.5f);
        // The clip must end by itself within about a second and a half, so a looping clip would
        // fail here.
        Assert.False(o.GetComponent<ClipPlayer>()!.IsPlaying, "and comes to rest");
        AssertNoErrors();
    }

    [Theory]
    [InlineData(7, "Cup")]
    [InlineData(7, "Teddy")]
    [InlineData(7, "Hat")]
    [InlineData(7, "Mask")]
    [InlineData(10, "Blocks")]
    [InlineData(10, "Ball")]
    [InlineData(10, "Duck")]
    public void A_loose_thing_picked_up_makes_its_sound(int scene, string thing)
    {
        Load(Catalog.Build(), scene);
        Advance(0.5f);
        var o = Runner.FindShown(thing);

        Step($"pick up the {thing}", () => Press(thing));
        Frames(2);

        // Checked before the release, so the sound must come from the press and not from letting
        // go.
        Assert.True(o.GetComponent<AudioSource>()!.IsPlaying);
        Release();
        AssertNoErrors();
    }
}
