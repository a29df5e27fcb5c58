using Playcastle.Engine.Core;

namespace Playcastle.Desktop.Tests.Scripting;

/// <summary>A fixture component that counts its calls; its data are public fields, as the game's components keep theirs.</summary>
public sealed class Counter : Behaviour
{
#pragma warning disable CA1051 // the dump must read fields the way game components declare them
    public int Count;

    public SceneObject? Partner;
#pragma warning restore CA1051

    public void Add() => Count++;
}
