namespace Playcastle.Game.Props;

/// <summary>A character spot: a character that arrives on it is taken in and held there, and the spot's effect plays.</summary>
public sealed class FrigItemColliderController : CharacterSpot
{
}
