using System.Globalization;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// Hearts to collect: the "HeartBg" counter (its child 0 is the label with the stored number of coins) and
/// hearts that bob gently where they float; each tap on one adds a coin, pops, and the heart flies into the counter.
/// </summary>
public static class HeartKit
{
    /// <summary>How far a heart bobs up and down, and how long one bob takes.</summary>
    public const float BobHeight = 14f;

    public const float BobSeconds = 1.1f;

    /// <summary>Builds the counter at <paramref name="counterAt"/> and a heart at each of <paramref name="hearts"/>, under <paramref name="parent"/>.</summary>
    public static SceneObject Build(World world, SceneObject parent, Vector2 counterAt, IReadOnlyList<Vector2> hearts)
    {
        var sprites = SpriteCatalog.Default;
        var counter = world.Create(HeartClickedScript.LabelName, parent);
        counter.Transform.LocalPosition = new Vector3(counterAt, 0f);
        var back = counter.AddComponent<Image>();
        back.Sprite = sprites.Get("ui_heart_bg", world.Log);
        back.SetNativeSize();
        back.RaycastTarget = false;

        // The label lies on the counter's white band, right of its heart.
        var label = world.Create<Text>("Coins", counter);
        label.Transform.LocalPosition = new Vector3(40f, 0f, 0f);
        label.Size = new Vector2(130f, 60f);
        label.FontSize = 46f;
        label.Bold = true;
        label.Color = Color.FromHex("#3B2F4A");
        label.Value = world.Store.GetInt(HeartClickedScript.CoinsKey, 0).ToString(CultureInfo.InvariantCulture);
        var pop = counter.AddComponent<AudioSource>();
        pop.Clip = GameSounds.Get("pop_2");

        for (var i = 0; i < hearts.Count; i++)
        {
            var heart = world.Create($"Heart{i + 1}", parent);
            heart.Transform.LocalPosition = new Vector3(hearts[i], 0f);
            var image = heart.AddComponent<Image>();
            image.Sprite = sprites.Get("ui_heart", world.Log);
            image.SetNativeSize();
            var button = heart.AddComponent<Button>();
            var flight = heart.AddComponent<HeartFlight>();
            flight.counter = counter;
            button.Bind(flight, nameof(HeartFlight.Fly));
            button.Bind(heart.AddComponent<HeartClickedScript>(), nameof(HeartClickedScript.HeartClicked));
            button.Bind(pop, nameof(AudioSource.Play));

            // Each heart bobs on its own beat, so that they do not move in step.
            heart.Transform.DoLocalMoveY(hearts[i].Y + BobHeight, BobSeconds + (0.17f * i))
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        return counter;
    }
}
