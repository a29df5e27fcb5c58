namespace Playcastle.Engine.Storage;

/// <summary>The one type a stored key holds.</summary>
public enum StoreValueKind
{
    None,
    Int,
    Float,
    String,
}
