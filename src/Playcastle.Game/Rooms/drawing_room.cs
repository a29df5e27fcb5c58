using Playcastle.Engine.Core;
using Playcastle.Game.Ads;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The drawing room of the castle hall: drawers that open and shut and a lamp whose state others read
/// through <see cref="instance"/> (a diamond only sparkles in a lit room).
/// </summary>
public sealed class drawing_room : Behaviour
{
    public static drawing_room? instance;

    public SceneObject? diamond;
    public bool lights_on;

    /// <summary>The drawers and lights a button names by number (a button binding carries a number, not an object).</summary>
    public SceneObject?[] drawers = [];
    public SceneObject?[] lights = [];

    public override void Start()
    {
        if (AssignAdIds_Kwo.Instance is { Object.IsDestroyed: false } ads)
            ads.ShowBanner();
        instance = this;

        // A light left on in a kept room is on again from the start.
        foreach (var light in lights)
            lights_on |= light is { ActiveSelf: true };
    }

    public override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void drawer_btn(SceneObject? drawer) => drawer?.SetActive(!drawer.ActiveSelf);

    public void drawer_btn(int index) => drawer_btn(Pick(drawers, index, "drawer"));

    public void lamp(int index) => lamp(Pick(lights, index, "light"));

    public void lamp(SceneObject? light)
    {
        if (light is null)
            return;
        light.SetActive(!light.ActiveSelf);
        lights_on = light.ActiveSelf;
    }

    private SceneObject? Pick(SceneObject?[] list, int index, string what)
    {
        if (index >= 0 && index < list.Length && list[index] is { } o)
            return o;
        Log.Warning($"drawing room: no {what} {index}");
        return null;
    }
}
