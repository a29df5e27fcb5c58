using Playcastle.Engine.Core;

namespace Playcastle.Game.Device;

/// <summary>Reports the device's total memory as the system gives it.</summary>
public sealed class memory_check : Behaviour
{
    public static memory_check? instance;

    public override void OnEnable() => instance = this;

    /// <summary>Total memory in megabytes.</summary>
    public long returnMem() => World.Services.Device.TotalMemoryMegabytes;

    public void showram()
    {
    }
}
