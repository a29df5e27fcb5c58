using Playcastle.Engine.Core;
using Playcastle.Game.Ads;

namespace Playcastle.Game.Save;

/// <summary>
/// "Tidy the room" of the parent area: behind the grown-up check it lists the rooms, and the room chosen is
/// put back as it was built: every saved picture, outfit and place of that room is forgotten.
/// </summary>
public sealed class RoomTidy : Behaviour
{
    /// <summary>Each scene numbers its kept objects from its index times this.</summary>
    public const int BlockSize = 100;

    public const string TidiedText = "The room is tidy again.";

    /// <summary>The list of rooms (hidden as built), shown once the grown-up check is passed.</summary>
    public SceneObject? panel;

    /// <summary>The parent area's button: the list opens behind the grown-up check.</summary>
    public void Open()
    {
        if (ParentalGate.instance is { Object.IsDestroyed: false } gate)
            gate.RequestGrant(ShowList);
        else
            Log.Warning("tidy the room: there is no grown-up check in this scene, so the list stays shut");
    }

    public void ShowList() => panel?.SetActive(true);

    public void Close() => panel?.SetActive(false);

    /// <summary>Forgets everything the room with that build index kept; false (and one log line) for no such room.</summary>
    public bool Tidy(int sceneIndex)
    {
        if (!World.Scenes.Catalog.TryGet(sceneIndex, out var room))
        {
            Log.Warning($"tidy the room: there is no room with index {sceneIndex}");
            return false;
        }

        var store = World.Store;
        var prefix = room.Name + ",";
        foreach (var key in store.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList())
            store.DeleteKey(key);
        for (var id = sceneIndex * BlockSize; id < (sceneIndex + 1) * BlockSize; id++)
        {
            foreach (var key in SetLastPosition.Keys(id))
                store.DeleteKey(key);
        }

        store.Save();
        World.Services.Toasts.Show(TidiedText);
        Close();
        return true;
    }

    /// <summary>The button form of <see cref="Tidy"/>.</summary>
    public void TidyRoom(int sceneIndex) => Tidy(sceneIndex);
}
