using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Decor;

/// <summary>
/// What the two frame-by-frame picture animations share: the frames <see cref="pics"/> shown on
/// <see cref="myImage"/> every <see cref="timeDeleay"/> seconds, once (<see cref="oneTimePlay"/>), there and
/// back (<see cref="pingPong"/>, which wins over <see cref="repeat"/>) or over and over (<see cref="repeat"/>).
/// A press on the object's button (bound to <see cref="PlayAnimation"/>) starts it; a looping one pressed
/// again stops where it is. While a one-time or ping-pong animation plays its button takes no presses.
/// </summary>
public abstract class FrameAnimation : Behaviour
{
    public const string RoutineName = nameof(StartAnim);

    public Sprite[] pics = [];
    public Image? myImage;
    public bool oneTimePlay;
    public bool pingPong;
    public bool repeat;
    public float timeDeleay = 0.1f;
    public bool isPlaying;
    public int totalSprites;

    // One wait for every frame step, made again only when the frame time changes: playing allocates nothing.
    [NotCopied] private WaitInstruction? _frameWait;
    [NotCopied] private float _frameWaitSeconds = float.NaN;
    [NotCopied] private bool _warnedNoImage;

    private enum StepKind
    {
        Idle,
        OneTime,
        Playing,
    }

    /// <summary>Objects whose sound stays off while they turn (the record discs).</summary>
    protected virtual bool KeepsSoundOff => false;

    public void PlayAnimation()
    {
        Report();
        var audio = GetComponent<AudioSource>();
        var started = false;
        if (pingPong || repeat)
        {
            isPlaying = !isPlaying;
            if (!isPlaying)
            {
                StopRoutines(RoutineName);
                EndSteps();
            }
            else
            {
                if (KeepsSoundOff)
                    audio?.Stop();
                else
                    audio?.Play();
                started = true;
                StartRoutine(RoutineName, StartAnim());
            }
        }
        else if (oneTimePlay)
        {
            audio?.Play();
            started = true;
            StartRoutine(RoutineName, StartAnim());
        }

        // Only a press that started something locks the button; the end steps unlock it.
        if (started && (pingPong || oneTimePlay) && GetComponent<Button>() is { } button)
            button.Interactable = false;
    }

    /// <summary>Achievement reports made at every press.</summary>
    protected virtual void Report()
    {
    }

    protected void StartPlayingNow() => StartRoutine(RoutineName, StartAnim());

    /// <summary>The timed pass over the frames; a repeating animation carries on with its next pass.</summary>
    protected IEnumerator StartAnim()
    {
        var n = pics.Length;
        if (n == 0)
        {
            EndSteps();
            yield break;
        }

        // A repeating animation starts its next pass at once when a pass ends (its first frame is shown
        // before the end steps of the pass that ended); that first step is carried into the next loop.
        var carried = false;
        var carriedKind = StepKind.Idle;
        while (true)
        {
            for (var i = 0; i < n; i++)
            {
                var kind = carried && i == 0 ? carriedKind : BeforeWait(i);
                carried = false;
                yield return kind == StepKind.Idle ? null : FrameWait();
                AfterWait(i, kind);
            }

            if (pingPong)
            {
                for (var i = n - 1; i >= 1; i--)
                {
                    if (isPlaying)
                    {
                        yield return FrameWait();
                        Show(i, nativeSize: false);
                    }
                    else
                    {
                        yield return null;
                    }
                }

                isPlaying = false;
                EndSteps();
                yield break;
            }

            if (!repeat)
            {
                EndSteps();
                yield break;
            }

            carriedKind = BeforeWait(0);
            carried = true;
            EndSteps();
        }
    }

    /// <summary>The count of frames, kept for rooms that read it.</summary>
    protected void CountFrames() => totalSprites = pics.Length;

    protected Image? Picture()
    {
        if (myImage is { } image && !image.Object.IsDestroyed)
            return image;
        myImage = GetComponent<Image>();
        if (myImage is null && !_warnedNoImage)
        {
            Log.Warning($"{Name}: a frame animation with no picture to show its frames on");
            _warnedNoImage = true;
        }

        return myImage;
    }

    private StepKind BeforeWait(int i)
    {
        if (oneTimePlay)
            return StepKind.OneTime;
        if (!isPlaying)
            return StepKind.Idle;
        Show(i, nativeSize: false);
        return StepKind.Playing;
    }

    private void AfterWait(int i, StepKind kind)
    {
        if (kind == StepKind.OneTime)
        {
            Show(i, nativeSize: true);
            return;
        }

        if (kind == StepKind.Playing && GetComponent<AudioSource>() is { IsPlaying: false } audio)
        {
            if (KeepsSoundOff)
                audio.Stop();
            else
                audio.Play();
        }
    }

    private void Show(int i, bool nativeSize)
    {
        if (Picture() is not { } image || i >= pics.Length)
            return;
        image.Sprite = pics[i];
        if (nativeSize)
            image.SetNativeSize();
    }

    private WaitInstruction FrameWait()
    {
        if (_frameWait is null || _frameWaitSeconds != timeDeleay)
        {
            _frameWaitSeconds = timeDeleay;
            _frameWait = Wait.Seconds(timeDeleay);
        }

        return _frameWait;
    }

    private void EndSteps()
    {
        if (GetComponent<Button>() is { } button)
            button.Interactable = true;
        if (Name is "Anim1" or "Anim2" or "Anim3" or "Anim4")
            Object.SetActive(false);
        GetComponent<AudioSource>()?.Stop();
    }
}
