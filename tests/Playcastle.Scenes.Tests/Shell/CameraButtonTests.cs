/*
 * Checks taking a picture in a room: the on-screen controls must be gone when the frame is read
 * and back afterwards, and each picture must reach the share service. The tests run in the
 * bedchamber with fake services and press the camera button or drive the capture helper directly.
 * One test swaps in a capture service that looks for the controls at the moment it is called,
 * which a check after the press could not see.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;
using Playcastle.Game.Device;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Shell;

public sealed class CameraButtonTests : ShellScenesTest
{
    private const int Bedchamber = 7;

    private FakeShare Share => (FakeShare)World.Services.Share;

    /// <summary>
    /// The cast holds only while the fake is installed; after a test puts its own capture service
    /// in the world, reading this property would throw.
    /// </summary>
    private FakeScreenCapture Capture => (FakeScreenCapture)World.Services.ScreenCapture;

    /// <summary>Notes which controls are on screen at the moment the picture is read.</summary>
    private sealed class WatchingCapture(World world, string[] controls) : IScreenCapture
    {
        public List<string> Seen { get; } = [];

        public int Captures { get; private set; }

        public byte[]? CaptureLastFramePng()
        {
            Captures++;
            // Records a control only if the world can find it at this instant, so an empty list at
            // the end means that none was findable during any capture.
            Seen.AddRange(controls.Where(c => world.Find(c) is not null));
            return FakeScreenCapture.OnePixelPng;
        }
    }

    [Fact]
    public void Twenty_presses_keep_twenty_pictures_each_taken_while_the_controls_are_out_of_sight()
    {
        Start(Bedchamber);
        Runner.Advance(0.5f);
        var controls = new[] { "HomeButton", "CameraButton", "CharacterBar", "AB" };
        var capture = new WatchingCapture(World, controls);
        // Replaced after the scene has started and before the first press, so all twenty captures
        // go through the watcher.
        World.Services.ScreenCapture = capture;

        for (var press = 0; press < 20; press++)
        {
            Step($"press the camera ({press + 1})", () => TapButton("CameraButton"));
            // Half a second between presses lets the controls come back; the next tap needs the
            // camera button on screen again.
            Runner.Advance(0.5f);
        }

        Assert.Equal(20, capture.Captures);
        Assert.Empty(capture.Seen);
        Assert.Equal(20, Share.Shared.Count);
        Assert.All(controls, c => Assert.NotNull(World.Find(c)));

        // The waiting copies are gone once shared: only the pictures folder keeps them.
        Assert.Empty(Directory.GetFiles(Path.Combine(World.Services.Device.PersistentFolder, "Pictures")));
        AssertNoErrors();
    }

    [Fact]
    public void The_capture_helper_keeps_the_buttons_hidden_until_told_to_show_them()
    {
        Start(Bedchamber);
        Runner.Advance(0.2f);
        var helper = CaptureScrn.Get(World);

        // Called directly, without the button, so nothing else asks for the controls back during
        // the second that follows.
        helper.CaptureButtonUp();
        Runner.Advance(1f);
        Assert.Null(World.Find(CaptureScrn.ButtonsName));

        helper.enableButtons();
        Runner.Tick();
        Assert.NotNull(World.Find(CaptureScrn.ButtonsName));
        AssertNoErrors();
    }

    [Fact]
    public void With_nothing_drawn_the_press_says_so_once_and_the_controls_come_back()
    {
        Start(Bedchamber);
        Runner.Advance(0.2f);
        // A null picture stands for a frame that could not be read. Nothing may be shared then,
        // yet the controls must still return, or the child would be left without buttons.
        Capture.Png = null;
        ExpectWarning("nothing has been drawn");

        TapButton("CameraButton");
        Runner.Advance(0.5f);

        Assert.Empty(Share.Shared);
        Assert.NotNull(World.Find("CameraButton"));
        Assert.NotNull(World.Find("AB"));
    }
}
