using System.Globalization;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Shell;

/// <summary>A test that runs the game's real scenes; each starts a fresh run.</summary>
public abstract class ShellScenesTest : GameTest
{
    protected ShellScenesTest() => RunState.Reset();

    protected void Start(int index, PersistentStore? store = null) =>
        Load(Catalog.Build(), index, new WorldOptions { Store = store });

    /// <summary>Taps the middle of the first shown button of that name through the pointer, as the child would.</summary>
    protected void TapButton(string name)
    {
        var button = World.Find(name)?.GetComponent<Button>()
            ?? throw new GameTestException($"no shown button '{name}' in '{World.ActiveScene.Name}'");
        var corners = new Vector2[4];
        button.GetComponent<Image>()!.GetWorldCorners(corners);
        Runner.PressScreen(Runner.WorldToScreen((corners[0] + corners[2]) / 2f));
        Runner.Release();
    }

    /// <summary>Types the number the open grown-up check asks for.</summary>
    protected void PassGrownUpCheck()
    {
        var gate = ParentalGate.instance ?? throw new GameTestException("there is no grown-up check");
        if (!gate.IsOpen)
            throw new GameTestException("the grown-up check is not asking");
        foreach (var digit in gate.expected.ToString(CultureInfo.InvariantCulture))
            TapButton($"Key{digit}");
    }

    /// <summary>On the menu: closes the first visit's data-protection note, opens the parent tray and the settings page behind the check.</summary>
    protected void OpenParentSettings()
    {
        if (World.Find("OkButton") is not null)
            TapButton("OkButton");
        TapButton("ParentButton");
        TapButton("SettingsButton");
        PassGrownUpCheck();
    }
}
