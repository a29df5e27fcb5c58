/*
 * Feeds raminfo.MyStart a device with a given amount of available memory and checks the static
 * values it sets.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;
using Playcastle.Game.Device;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Device;

public sealed class raminfoTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: ADs_Init turns true from 350 up, and onlyAdmob
    /// holds from 350 to 799.
    /// </summary>
    [Theory]
    [InlineData(349, false, false)]
    [InlineData(350, true, true)]
    [InlineData(799, true, true)]
    [InlineData(800, true, false)]
    public void Available_memory_decides_the_ad_set_up(long megabytes, bool adsInit, bool onlyAdmob)
    {
        RunState.Reset();
        var world = new World(new WorldOptions { Services = new GameServices { Device = new FakeDevice { AvailableMemoryMegabytes = megabytes } } });
        raminfo.MyStart(world);
        Assert.Equal((adsInit, onlyAdmob, megabytes.ToString(System.Globalization.CultureInfo.InvariantCulture)), (raminfo.ADs_Init, raminfo.onlyAdmob, raminfo.InfoRam));
    }
}
