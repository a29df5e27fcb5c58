namespace Playcastle.Scenes.Kit;

/// <summary>
/// The gift items of the game: each one's store key, its picture, and the room where it stays once the gift
/// box has given it (scene index and place in that room's canvas units; the room's floor decides where it
/// rests). A room that is not built yet simply shows its item in the gift panel only; a new room gets its
/// items by being listed here.
/// </summary>
public static class GiftItems
{
    public sealed record Gift(string Key, string Sprite, int Room, float X, float Y);

    public static readonly IReadOnlyList<Gift> All =
    [
        new("gift_teddy", "gift_teddy", 7, 620f, -300f),
        new("gift_crown", "gift_crown", 7, -60f, -320f),
        new("gift_drum", "gift_drum", 10, -860f, -310f),
        new("gift_kite", "gift_kite", 10, 1100f, -290f),
        new("gift_boat", "gift_boat", 2, 1150f, -380f),
        new("gift_rocket", "gift_rocket", 13, 0f, -300f),
    ];

    /// <summary>The gifts that live in the scene of build index <paramref name="room"/>.</summary>
    public static IEnumerable<Gift> In(int room) => All.Where(g => g.Room == room);
}
