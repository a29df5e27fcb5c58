using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Scenes.Rooms;

/// <summary>What a dressing room's wardrobe is made of, for its room controller's fields.</summary>
internal sealed record WardrobeParts(SceneObject Left, SceneObject Right, SceneObject Pager, BoxCollider[] Dresses, Button Next, Button Back);
