using Playcastle.Engine.Core;

namespace Playcastle.Game.Rewards;

/// <summary>Shows the hint button for the next task not yet done ("SaveTask1" to "SaveTask5", in order).</summary>
public sealed class hintbtn_controller : Behaviour
{
    public static hintbtn_controller? instance;

    public SceneObject?[] btns = [];

    public override void Start()
    {
        instance = this;
        hintbtn_control();
    }

    public void hintbtn_control()
    {
        var done = new bool[5];
        for (var i = 0; i < 5; i++)
            done[i] = World.Store.GetInt($"SaveTask{i + 1}", 0) == 1;

        // Tasks are done in order: the count of leading done tasks picks the button; a gap changes nothing.
        var leading = 0;
        while (leading < 5 && done[leading])
            leading++;
        if (done.Skip(leading).Any(d => d))
            return;
        for (var i = 0; i < btns.Length && i < 5; i++)
            btns[i]?.SetActive(i == leading);
    }
}
