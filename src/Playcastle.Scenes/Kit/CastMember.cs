namespace Playcastle.Scenes.Kit;

/// <summary>One character of the cast: object name, family tag, size class ("adult", "child", "wolf") and skin tone of its eyelids.</summary>
public sealed record CastMember(string Name, string Tag, string Class, string Tone)
{
    public bool IsChild => Class == "child";

    public bool IsFemale => Tag == "Female";
}
