/*
 * hint_btn activates the popup that hintcount selects; adder replaces that number, while Start
 * sets it to 1 and publishes this object through instance.
 */
using Playcastle.Engine.Core;

namespace Playcastle.Game.Rewards;

/// <summary>Shows the hint popup for the hint the room is at (1 to 4).</summary>
public sealed class grandmaa_hintbtn_manager : Behaviour
{
    public static grandmaa_hintbtn_manager? instance;

    public int hintcount = 1;

    public SceneObject? hintpop1;

    public SceneObject? hintpop2;

    public SceneObject? hintpop3;

    public SceneObject? hintpop4;

    public override void Start()
    {
        hintcount = 1;
        instance = this;
    }

    public void adder(int count) => hintcount = count;

    public void hint_btn()
    {
        // adder stores whatever number it is given; one outside 1 to 4, such as 5, selects null
        // and no popup is shown.
        var popup = hintcount switch
        {
            1 => hintpop1,
            2 => hintpop2,
            3 => hintpop3,
            4 => hintpop4,
            _ => null,
        };
        popup?.SetActive(true);
    }
}
