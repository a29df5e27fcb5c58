using Playcastle.Engine.Services;

namespace Playcastle.Testing;

/// <summary>Remembers every toast instead of drawing it.</summary>
public sealed class FakeToasts : IToastService
{
    public List<Toast> Toasts { get; } = [];

    /// <summary>The texts shown, in order.</summary>
    public IReadOnlyList<string> Shown => [.. Toasts.Select(t => t.Text)];

    public void Show(string text, int duration = 0) => Toasts.Add(new Toast(text ?? "", duration));
}
