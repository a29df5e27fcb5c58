using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Shell.Menus;

/// <summary>A panel whose content comes in pages: one page group is shown at a time, the arrows turn them.</summary>
public sealed class PanelPages : Behaviour
{
    public List<SceneObject> pages = [];

    public int current;

    /// <summary>Shows "2 / 9".</summary>
    public Text? pageText;

    public override void OnEnable() => ShowPage(current);

    public void Next() => ShowPage(current + 1);

    public void Previous() => ShowPage(current - 1);

    /// <summary>Shows page <paramref name="page"/>, wrapping round at either end.</summary>
    public void ShowPage(int page)
    {
        if (pages.Count == 0)
            return;
        current = ((page % pages.Count) + pages.Count) % pages.Count;
        for (var i = 0; i < pages.Count; i++)
            pages[i].SetActive(i == current);
        if (pageText is not null)
            pageText.Value = string.Create(CultureInfo.InvariantCulture, $"{current + 1} / {pages.Count}");
    }
}
