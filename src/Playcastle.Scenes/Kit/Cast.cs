/*
 * Holds the fixed table of characters and looks them up by name. CharacterKit builds a character
 * from the entry Find returns, and CastGallery walks the table in order.
 */
namespace Playcastle.Scenes.Kit;

/// <summary>Every character of the game: the families of the character panel, and the queen of the hall.</summary>
public static class Cast
{
    /// <summary>
    /// The name is also the prefix of the character's sprites (male1 needs male1_body), and class
    /// and tone pick the eyelids, such as adult_eyelids_light. The first entry is the fallback for
    /// unknown names. The 27 entries fill three gallery rows of nine.
    /// </summary>
    public static readonly CastMember[] Members =
    [
        new("male1", "Male", "adult", "light"),
        new("male2", "Male", "adult", "brown"),
        new("male3", "Male", "adult", "tan"),
        new("male4", "Male", "adult", "dark"),
        new("male5", "Male", "adult", "light"),
        new("gmale1", "Male", "adult", "light"),
        new("gmale2", "Male", "adult", "tan"),
        new("gmale3", "Male", "adult", "brown"),
        new("gmale4", "Male", "adult", "dark"),
        new("Wolf", "Male", "wolf", "wolf"),
        new("female1", "Female", "adult", "light"),
        new("female2", "Female", "adult", "brown"),
        new("female3", "Female", "adult", "tan"),
        new("female4", "Female", "adult", "dark"),
        new("female5", "Female", "adult", "light"),
        new("gfemale1", "Female", "adult", "light"),
        new("gfemale2", "Female", "adult", "tan"),
        new("gfemale3", "Female", "adult", "brown"),
        new("gfemale4", "Female", "adult", "dark"),
        new("boy1", "Boy", "child", "light"),
        new("boy2", "Boy", "child", "dark"),
        new("boy3", "Boy", "child", "tan"),
        new("boy4", "Boy", "child", "brown"),
        new("girl1", "Girl", "child", "light"),
        new("girl2", "Girl", "child", "tan"),
        new("girl3", "Girl", "child", "dark"),
        new("queen11", "Female", "adult", "tan"),
    ];

    /// <summary>
    /// Matches the exact name, case included, and gives null when there is none.
    /// </summary>
    public static CastMember? Find(string name) => Array.Find(Members, m => m.Name == name);
}
