using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Props;

/// <summary>
/// The tip of a paint brush. Dipped into a colour pot it takes the pot's colour (as its name) and starts the
/// picture afresh; moved over the picture "CharacterImgs" it makes the picture show a little more at every
/// physics step, until it is fully there. A brush that has not been dipped yet has no paint on it and
/// leaves the picture as it is.
/// </summary>
public sealed class BurshTipHandler : Behaviour
{
    public const string PaintTag = "Color";
    public const string PictureName = "CharacterImgs";
    public const float StepOpacity = 0.005f;

    public static float tempcolor;

    private bool _dipped;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (!other.Object.CompareTag(PaintTag))
            return;
        if (other.Object.Name != PictureName)
        {
            Object.Name = other.Object.Name;
            tempcolor = 0f;
            _dipped = true;
        }
        else
        {
            Sounds()?.PlayObjectsSounds(23);
        }
    }

    public override void OnTriggerStay2D(BoxCollider other)
    {
        if (!_dipped || !other.Object.CompareTag(PaintTag) || other.Object.Name != PictureName)
            return;
        if (other.Object.GetComponent<Image>() is { } picture)
            picture.Color = Color.White.WithAlpha(Math.Min(tempcolor, 1f));
        tempcolor += StepOpacity;
    }

    public override void OnTriggerExit2D(BoxCollider other)
    {
        if (other.Object.CompareTag(PaintTag) && other.Object.Name == PictureName)
            Sounds()?.StopSound();
    }

    private static SoundManager? Sounds() => SoundManager.Instance is { } s && !s.Object.IsDestroyed ? s : null;
}
