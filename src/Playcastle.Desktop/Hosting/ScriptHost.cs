/*
 * Writes a frame picture or a world dump to a file and logs its full path once the write has
 * returned; a dump needs only the world, while a screenshot without a session throws before
 * anything is captured.
 */
using Playcastle.Desktop.Dump;
using Playcastle.Desktop.Rendering;
using Playcastle.Desktop.Scripting;
using Playcastle.Engine.Core;

namespace Playcastle.Desktop.Hosting;

/// <summary>Screenshots and dumps for scripts and the --screenshot option.</summary>
internal sealed class ScriptHost(World world, DesktopSession? session) : IScriptHost
{
    public void Screenshot(string file)
    {
        if (session is null)
            throw new InvalidOperationException("a screenshot needs a window; this run is --headless");
        FrameCapture.SavePng(file);
        world.Log.Info($"screenshot saved: {Path.GetFullPath(file)}");
    }

    public void Dump(string file)
    {
        WorldDump.Write(world, file);
        world.Log.Info($"dump written: {Path.GetFullPath(file)}");
    }
}
