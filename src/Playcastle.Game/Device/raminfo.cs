using System.Globalization;
using Playcastle.Engine.Core;

namespace Playcastle.Game.Device;

/// <summary>
/// The memory check made just before the ad set-up: with little memory free no ads are set up at all,
/// with a middling amount only the light network, with plenty every network.
/// </summary>
public static class raminfo
{
    public static bool onlyAdmob;

    // Kept as its opposite, so that a fresh run starts from the empty value with the ads set up.
    private static bool s_noAds;

    public static bool ADs_Init
    {
        get => !s_noAds;
        set => s_noAds = !value;
    }

    /// <summary>Available memory in megabytes, as decimal text; null until read.</summary>
    public static string? InfoRam;

    /// <summary>Reads the available memory and sets the flags from it; an unreadable report leaves them as they are.</summary>
    public static void MyStart(World world)
    {
        long kilobytes;
        try
        {
            var megabytes = world.Services.Device.AvailableMemoryMegabytes;
            if (megabytes < 0)
                throw new InvalidOperationException("negative memory report");
            kilobytes = megabytes * 1024;
        }
        catch (Exception)
        {
            world.Log.Info("Could not get Memory Info");
            return;
        }

        var num = kilobytes / 1024;
        InfoRam = num.ToString(CultureInfo.InvariantCulture);
        CheckRamStatus(num);
    }

    public static void CheckRamStatus(long num)
    {
        if (num < 350)
        {
            ADs_Init = false;
        }
        else if (num < 800)
        {
            ADs_Init = true;
            onlyAdmob = true;
        }
        else
        {
            ADs_Init = true;
            onlyAdmob = false;
        }
    }
}
