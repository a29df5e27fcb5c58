using Playcastle.Engine.Services;
using Playcastle.Engine.Timing;

namespace Playcastle.Desktop.Platform;

/// <summary>Toasts for the renderer to draw over the game: each shows for a short or long while of real time, newest at the bottom.</summary>
public sealed class DesktopToasts : IToastService
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;
    private const int MaxShown = 3;

    private readonly GameTime _time;
    private readonly List<(string Text, double Until)> _shown = [];

    public DesktopToasts(GameTime time) => _time = time;

    public IReadOnlyList<(string Text, double Until)> Shown => _shown;

    /// <summary>Everything ever shown, in order (for logs and tests).</summary>
    public List<string> History { get; } = [];

    public void Show(string text, int duration = 0)
    {
        var value = text ?? "";
        History.Add(value);
        _shown.Add((value, _time.Realtime + (duration > 0 ? LongSeconds : ShortSeconds)));
        if (_shown.Count > MaxShown)
            _shown.RemoveAt(0);
    }

    /// <summary>Drops the toasts whose time is up; called once per frame.</summary>
    public void Expire()
    {
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            if (_shown[i].Until <= _time.Realtime)
                _shown.RemoveAt(i);
        }
    }
}
