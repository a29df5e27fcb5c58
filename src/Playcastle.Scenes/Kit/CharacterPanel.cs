using Playcastle.Engine.Core;
using Playcastle.Game.Characters;

namespace Playcastle.Scenes.Kit;

/// <summary>What <see cref="CharacterPanelKit.Build"/> made: the panel, the bar, its canvas and every panel character.</summary>
public sealed record CharacterPanel(ChacterPopupController Panel, slider_script Bar, SceneObject Canvas, IReadOnlyList<TovelleCharacters> Characters);
