using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// What <see cref="RoomKit"/> made for a play scene: the room's canvas, the scroll view and the content it
/// slides, the floor, the <c>ItemParent</c> that carried and dropped things live under, the drag controller
/// and the scene's sound manager.
/// </summary>
public sealed record Room(SceneObject Canvas, ScrollView Scroll, SceneObject Content, SceneObject Floor, SceneObject ItemParent, DragAndDropOrlo Drag, SoundManager Sounds)
{
    /// <summary>
    /// Puts <see cref="ItemParent"/> in front of everything built into the content so far, so characters and
    /// things dropped in the room are drawn over the furniture; what is built after it is drawn over them.
    /// </summary>
    public SceneObject ItemsInFront()
    {
        ItemParent.Transform.SetAsLastSibling();
        return ItemParent;
    }
}
