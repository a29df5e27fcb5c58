using Playcastle.Engine;

namespace Playcastle.Game;

/// <summary>The expression bar on a character's face, with the face sprites the character itself uses.</summary>
public sealed class tab_expressions : Behaviour
{
    public static tab_expressions? instance;

    /// <summary>The sleeping face.</summary>
    public Sprite? face5;

    /// <summary>The wide-awake face of a character lying in bed without sleeping.</summary>
    public Sprite? face6;

    public Image? face_char;

    public override void Awake() => instance = this;

    /// <summary>Called every frame a character is carried.</summary>
    public void chk()
    {
        // The expression bar's own behaviour is filled in with the character panel.
    }
}
