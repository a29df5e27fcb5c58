using System.Globalization;
using System.Text;

namespace Playcastle.Desktop.Scripting;

/// <summary>
/// Text from a script made safe to print: control characters (escape sequences among them) would
/// otherwise reach the terminal and act on it, so they are written as \xNN or \uNNNN instead.
/// </summary>
public static class ScriptText
{
    public static string Printable(string text)
    {
        if (!text.Any(char.IsControl))
            return text;
        var sb = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            if (c == '\n' || c == '\r')
                sb.Append(c == '\n' ? "\\n" : "\\r");
            else if (c == '\t')
                sb.Append("\\t");
            else if (char.IsControl(c))
                sb.Append(c <= '\xFF' ? "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture) : "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else
                sb.Append(c);
        }

        return sb.ToString();
    }
}
