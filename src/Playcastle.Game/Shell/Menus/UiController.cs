using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Game.Shell.Menus;

/// <summary>A hearts panel with a home button: five hearts appear, one in each pair of slots.</summary>
public sealed class UiController : Behaviour
{
    /// <summary>Where the home button goes.</summary>
    public string SceneName = "";

    /// <summary>Ten slots, taken in pairs.</summary>
    public List<Transform> HearthPositions = [];

    public SceneObject? heartTemplate;

    public void GenerateHearth()
    {
        if (heartTemplate is null || HearthPositions.Count < 10)
        {
            Log.Error($"{Name}: hearts need a template and ten slots ({HearthPositions.Count} given)");
            return;
        }

        for (var pair = 0; pair < 5; pair++)
        {
            var slot = HearthPositions[(pair * 2) + World.Random.Range(0, 2)];
            var heart = World.Instantiate(heartTemplate, slot.Object);
            heart.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public void HomeBtnClicked() => World.Scenes.Load(SceneName);
}
