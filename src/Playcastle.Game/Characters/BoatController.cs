using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Game.Characters;

/// <summary>A boat seat: where and how large a grown-up (parent) or a child sits in it.</summary>
public sealed class BoatController : Behaviour
{
    public Vector3 parentPosition;
    public Vector3 childPosition;
    public Vector3 parentScale = Vector3.One;
    public Vector3 childScale = Vector3.One;
}
