using System.Numerics;

namespace Playcastle.Game.Shell.Run;

/// <summary>Game-wide flags for one run of the app; not a scene object, made on first use.</summary>
public sealed class GameManager
{
    private static GameManager? s_instance;

    public bool check;

    public int i_is_getInt;

    public bool b_tab_1;

    public bool b_tab_2;

    public bool b_tab_3;

    public bool b_tab_4;

    public bool b_tab_5;

    /// <summary>A bite-by-bite food is being eaten.</summary>
    public bool b_gift_p_1;

    public bool b_gift_p_2;

    public bool b_gift_p_3;

    public bool b_gift_p_4;

    public bool b_gift_p_5;

    public bool b_gift_p_6;

    public bool b_gift_p_7;

    public bool b_gift_p_8;

    public bool b_gift_p_9;

    public Vector3 is_old_position;

    public bool b_is_tf;

    public float f_is_scaling;

    public static GameManager Instance => s_instance ??= new GameManager();
}
