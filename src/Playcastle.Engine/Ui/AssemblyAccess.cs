using System.Runtime.CompilerServices;

// The engine tests drive the user interface through its internal input hook.
[assembly: InternalsVisibleTo("Playcastle.Engine.Tests")]
