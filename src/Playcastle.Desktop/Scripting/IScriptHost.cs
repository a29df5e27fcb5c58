namespace Playcastle.Desktop.Scripting;

/// <summary>What a script asks of the program besides input: pictures and dumps. A failure throws.</summary>
public interface IScriptHost
{
    void Screenshot(string file);

    void Dump(string file);
}
