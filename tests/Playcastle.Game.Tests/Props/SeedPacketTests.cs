/*
 * Drags a seed packet over an obstacle, lets it go and checks where it settles. The theory's data
 * picks the obstacle, the builder puts it on the floor with the packet hanging clear of it, and
 * the mouse steps then carry and drop the packet. Bounds are in world units, so they are divided
 * by the camera's units per pixel before being compared with canvas numbers.
 */
using System.Numerics;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Props;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Props;

/// <summary>Where a seed packet comes to rest when it is let go away from the planting holes.</summary>
public sealed class SeedPacketTests : GameTest
{
    private static readonly Vector2 PacketSize = new(56f, 72f);

    /// <summary>
    /// Limits come from the obstacle's edge plus half the packet's width. A crate 300 wide at 0
    /// ends at 150, and 150 + 28 = 178. At 1350 its left edge is 1200, so 1172 is the nearest place
    /// on that side, although the drop at 1400 is right of its centre.
    /// </summary>
    [Theory]
    [InlineData("nothing", 0f, 0f, 0f, -1f, 1f)]
    [InlineData("a crate", 0f, 300f, 20f, 178f, 190f)]
    [InlineData("a crate at the end of the ground", 1350f, 300f, 1400f, 1150f, 1172f)]
    [InlineData("a sign that answers taps", -400f, 200f, -420f, -560f, -528f)]
    public void A_packet_let_go_over_something_on_the_ground_comes_to_rest_on_the_ground_beside_it(string over, float atX, float width, float dropX, float minX, float maxX)
    {
        Use(DragRoom.Run(r =>
        {
            if (over.StartsWith("a crate", StringComparison.Ordinal))
                r.Item("Crate", new Vector2(atX, DragRoom.FloorTop + 60f), new Vector2(width, 120f));
            if (over == "a sign that answers taps")
            {
                var sign = r.World.Create<Image>("Sign", r.Room);
                sign.Transform.LocalPosition = new Vector3(atX, DragRoom.FloorTop + 60f, 0f);
                sign.Size = new Vector2(width, 120f);
                sign.Object.AddComponent<Button>();
            }

            var packet = r.Item("seed1", new Vector2(-700f, 0f), PacketSize, parent: r.ItemParent);
            // Without gravity the packet hangs at its start until the drag begins.
            packet.GetComponent<RigidBody>()!.GravityScale = 0f;
            packet.AddComponent<SeedPacket>().myPosition = packet.Transform.LocalPosition;
        }));
        var box = World.Find("seed1")!.GetComponent<BoxCollider>()!;

        Step($"let the packet go high over {over}", () =>
        {
            PressCanvas(DragRoom.CanvasOf(box.Object));
            DragToCanvas(new Vector2(dropX, 100f - DragRoom.Unit(World)), 0.4f);
            Release();
        });
        Advance(2.5f);

        var unit = World.Camera.UnitsPerPixel;
        Assert.InRange(box.Bounds.Center.X / unit, minX, maxX);
        Assert.Equal(DragRoom.FloorTop, box.Bounds.Min.Y / unit, 1);
        Assert.False(box.IsTrigger);
        // The crate must keep its starting height; cases without a crate skip this check.
        if (World.Find("Crate")?.GetComponent<BoxCollider>() is { } crate)
            Assert.Equal(DragRoom.FloorTop + 60f, DragRoom.CanvasOf(crate.Object).Y, 1);
    }
}
