using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The hint TV: while tasks 1 to 4 are done and task 5 is not, it plays the hint film the room is at (and
/// moves on as the hint moves on); otherwise its default film.
/// </summary>
public sealed class tv_channels : Behaviour
{
    public static tv_channels? instance;

    public VideoPlayer? video1, video2, video3, video4;
    public Image? obj1, obj2, obj3, obj4, obj_default;
    public SceneObject? popup;
    public bool play_on_start;

    public override void OnEnable()
    {
        instance = this;
        if (play_on_start)
            StartRoutine(nameof(PlayVideo), PlayVideo());
    }

    public void Onclickchnnel()
    {
        var buttons = hintbtn_controller.instance is { } h && !h.Object.IsDestroyed ? h.btns : [];
        if (buttons.Length <= 4 || buttons[4] is not { ActiveInHierarchy: true })
            popup?.SetActive(true);
        StopRoutines(nameof(PlayVideo));
        StartRoutine(nameof(PlayVideo), PlayVideo());
    }

    /// <summary>Tasks 1 to 4 done and task 5 not: the stage at which the hint films play.</summary>
    public bool AtHintStage()
    {
        for (var i = 1; i <= 4; i++)
        {
            if (World.Store.GetInt($"SaveTask{i}") != 1)
                return false;
        }

        return World.Store.GetInt("SaveTask5") != 1;
    }

    public IEnumerator PlayVideo()
    {
        // A frame's grace: a TV shown as its scene is built has its films and screens set by then.
        yield return null;
        if (!AtHintStage())
        {
            if (video1 is null)
                yield break;
            if (!video1.IsPrepared)
            {
                video1.Prepare();
                yield return Wait.Seconds(1f);
            }

            Show(video1, obj_default);
            yield break;
        }

        VideoPlayer?[] videos = [video1, video2, video3, video4];
        Image?[] screens = [obj1, obj2, obj3, obj4];
        var hint = HintCount();
        if (hint is < 1 or > 4)
            yield break;
        while (hint <= 4)
        {
            var video = videos[hint - 1];
            if (video is not null && !video.IsPrepared)
            {
                video.Prepare();
                yield return Wait.Seconds(1f);
            }

            if (video is not null)
                Show(video, screens[hint - 1]);
            // Only ever onwards: the next film plays once the hint has moved on to it.
            if (HintCount() != hint + 1)
                yield break;
            hint++;
        }
    }

    private static int HintCount() =>
        grandmaa_hintbtn_manager.instance is { } m && !m.Object.IsDestroyed ? m.hintcount : 0;

    private static void Show(VideoPlayer video, Image? screen)
    {
        if (screen is null)
            return;
        screen.Object.SetActive(true);
        video.Target = screen;
        video.Play();
    }
}
