using System.Globalization;

namespace Playcastle.Engine.Storage;

/// <summary>One value of the store with its kind; a key keeps the kind of its last write.</summary>
public readonly record struct StoredValue(StoreValueKind Kind, int Int, float Float, string? Text)
{
    public static StoredValue Of(int value) => new(StoreValueKind.Int, value, 0f, null);

    public static StoredValue Of(float value) => new(StoreValueKind.Float, 0, value, null);

    public static StoredValue Of(string value) => new(StoreValueKind.String, 0, 0f, value);

    /// <summary>The value as a plain object (int, float or string), for dumps.</summary>
    public object? Boxed => Kind switch
    {
        StoreValueKind.Int => Int,
        StoreValueKind.Float => Float,
        StoreValueKind.String => Text,
        _ => null,
    };

    public override string ToString() => Kind switch
    {
        StoreValueKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        StoreValueKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        StoreValueKind.String => Text ?? "",
        _ => "",
    };
}
