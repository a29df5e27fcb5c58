namespace Playcastle.Engine;

/// <summary>Device and web services. (Placeholder: being filled in.)</summary>
public sealed class Services
{
}
