namespace Playcastle.Desktop.Scripting;

/// <summary>The steps of the script language.</summary>
public enum ScriptVerb
{
    Wait,
    Press,
    Move,
    Drag,
    Release,
    Tap,
    KeyBack,
    Screenshot,
    Dump,
    Load,
    Quit,
}
