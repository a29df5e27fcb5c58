using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;

namespace Playcastle.Bench;

/// <summary>
/// The store of a castle played all the way through: every scene of the catalogue visited, every
/// picture's sprite saved under its sprite key, every object that can be touched moved (its position,
/// parent and gate under its item number), and the achievement, gift, task and flag keys set. The keys
/// are made from the rooms as they are built, so the store grows with the castle.
/// </summary>
internal static class PlayedCastleStore
{
    /// <summary>Every touchable object is moved this many times over (characters and items come back in each family, outfit and visit).</summary>
    private const int VisitsPerRoom = 3;

    public static void Fill(PersistentStore store)
    {
        var item = 1;
        foreach (var entry in Playcastle.Scenes.Catalog.Build())
        {
            var world = new World();
            world.ActivateScene(world.BuildScene(entry.Name, entry.Index, entry.Build));
            foreach (var o in world.AllObjects())
            {
                var sprite = o.GetComponent<Image>()?.Sprite ?? o.GetComponent<SpriteRenderer>()?.Sprite;
                if (sprite is not null)
                    store.SetString($"{entry.Name},{o.Name}", sprite.Name);
                if (o.GetComponent<BoxCollider>() is null)
                    continue;
                for (var visit = 0; visit < VisitsPerRoom; visit++, item++)
                {
                    var n = item.ToString(CultureInfo.InvariantCulture);
                    var p = o.Transform.LocalPosition;
                    store.SetFloat("p_x" + n, p.X + (visit * 13.7f));
                    store.SetFloat("p_y" + n, p.Y - (visit * 7.3f));
                    store.SetString("parent" + n, o.Transform.Parent?.Object.Name ?? "ItemParent");
                    store.SetFloat("savebool" + n, 1f);
                }
            }

            foreach (var a in world.FindObjectsOfType<Playcastle.Game.Rewards.AchievementManager>().SelectMany(m => m.Achievements))
            {
                store.SetFloat(a.Key, 37f);
                store.SetInt(a.Key + "unlock", 1);
                store.SetInt(" is " + a.Name, 1);
            }
        }

        foreach (var key in new[] { "CycleComplete", "lock1", "SaveTask1", "SaveTask2", "SaveTask3", "SaveTask4", "SaveTask5", "Savetask5", "RoomUnlock", "Coins", "IsFirstTimeClicked", "PrivacyPolicy", "privacy", "rateus", "Score" })
            store.SetInt(key, 1);
        store.SetString("q1", "open");
    }
}
