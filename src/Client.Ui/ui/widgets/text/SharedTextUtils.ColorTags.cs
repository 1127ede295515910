using System.Text;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Ui.Widgets.Text;

public static partial class SharedTextUtils
{
    public static string ColorTag(string? msg, string? colour) => "<color=" + colour + ">" + msg + "</color>";

    /// <summary>The client script text of the key in a colour tag; nothing between the tags when it has no text.</summary>
    public static string ColorTagLanguage(string? languageTag, string? colour) =>
        ColorTag(LanguageContext.GetScriptLanguageEntry(languageTag, null), colour);

    public static StringBuilder ColorTagSB(string? msg, string? colour, StringBuilder? sb) =>
        (sb ?? new StringBuilder()).Append("<color=").Append(colour).Append('>').Append(msg).Append("</color>");

    public static StringBuilder ColorTagLanguageSB(string? languageTag, string? colour, StringBuilder? sb) =>
        ColorTagSB(LanguageContext.GetScriptLanguageEntry(languageTag, null), colour, sb);
}
