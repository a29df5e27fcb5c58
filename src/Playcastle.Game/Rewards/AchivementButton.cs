using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rewards;

/// <summary>The achievements button: its badge counts what waits to be claimed; it slides the panel in and out.</summary>
public sealed class AchivementButton : Behaviour
{
    /// <summary>Where the panel content waits, above the screen.</summary>
    public static readonly Vector3 ContentAway = new(380f, 3600f, 0f);

    /// <summary>The button's size while the panel is closed: full in the rooms, smaller on the map.</summary>
    public Vector3 restScale = new(1f, 1f, 0f);

    public SceneObject? notificationCircle;

    public Text? notificationCircleText;

    /// <summary>The panel content that slides in.</summary>
    public SceneObject? content;

    public override void Start() => ShowBadge();

    public override void Update() => ShowBadge();

    /// <summary>Opens the panel: the button shrinks away and the content slides down into view.</summary>
    public void btn()
    {
        Transform.LocalScale = Vector3.Zero;
        if (content is not { IsDestroyed: false } c)
            return;

        // A closed panel is hidden; showing it fills its rows again from the store.
        c.SetActive(true);
        World.Tweens.KillAll(c);
        c.Transform.DoLocalMoveY(0f, 3f).SetDelay(0.2f).SetEase(Ease.OutQuad);
    }

    /// <summary>Puts the content back above the screen and the button back to its size.</summary>
    public void btnscale()
    {
        if (content is { IsDestroyed: false } c)
        {
            World.Tweens.KillAll(c);
            c.Transform.LocalPosition = ContentAway;
        }

        Transform.LocalScale = restScale;
    }

    /// <summary>The size the button rests at from now on; an open panel keeps it shrunk away until it closes.</summary>
    public void Rest(Vector3 scale)
    {
        restScale = scale;
        if (Transform.LocalScale.X != 0f)
            Transform.LocalScale = scale;
    }

    public void LevelUp() => AchievementUpdater.Instance?.Add("BronzeFree", 7f);

    private int _shownCount = int.MinValue;

    private void ShowBadge()
    {
        var n = Quor_GlobalConstant.notificationCount;
        notificationCircle?.SetActive(n != 0);

        // Every frame; the label only changes with the count, so no string is made otherwise.
        if (notificationCircleText is not null && (n != _shownCount || notificationCircleText.Value.Length == 0))
        {
            notificationCircleText.Value = PointsText.Of(n);
            _shownCount = n;
        }
    }
}
