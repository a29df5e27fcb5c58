namespace Playcastle.Engine.Services;

/// <summary>Short notices drawn over the game.</summary>
public interface IToastService
{
    /// <summary>Shows <paramref name="text"/>; <paramref name="duration"/> 0 is short, 1 is long.</summary>
    void Show(string text, int duration = 0);
}
