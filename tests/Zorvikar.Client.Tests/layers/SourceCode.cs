using System.Text.RegularExpressions;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>Reading C# source as the layer tests do: the code without its comments and texts, the names in it, and a member's body.</summary>
internal static partial class SourceCode
{
    /// <summary>The source without its comments and its texts, which may name anything.</summary>
    public static string Code(string source) => CommentOrText().Replace(source, match => match.Value.StartsWith('"') || match.Value.StartsWith('@') ? "\"\"" : " ");

    /// <summary>Every name that starts with a capital, once, in the order met.</summary>
    public static IEnumerable<string> Names(string code) => Identifier().Matches(code).Select(match => match.Value).Distinct(StringComparer.Ordinal);

    /// <summary>The types the code declares.</summary>
    public static IEnumerable<string> DeclaredTypes(string code) => TypeDeclaration().Matches(code).Select(match => match.Groups[1].Value);

    /// <summary>
    /// The body of the first method of that name the code declares with a modifier: its block, or its expression up
    /// to the semicolon; null when there is none.
    /// </summary>
    public static string? MemberBody(string code, string member)
    {
        Match declared = Regex.Match(code, @"(?m)^[ \t]*(?:(?:public|private|internal|protected|static|virtual|override|sealed|async|partial)\s+)+[\w<>\[\]?,.\s]*?\b" + Regex.Escape(member) + @"\s*\(");
        if (!declared.Success)
        {
            return null;
        }

        int at = Closing(code, declared.Index + declared.Length - 1, '(', ')') + 1;
        while (at < code.Length && char.IsWhiteSpace(code[at]))
        {
            at++;
        }

        if (at < code.Length && code[at] == '{')
        {
            return code[at..(Closing(code, at, '{', '}') + 1)];
        }

        int end = code.IndexOf(';', at);
        return at + 1 < code.Length && code[at] == '=' && code[at + 1] == '>' && end > at ? code[at..(end + 1)] : null;
    }

    // The index of the bracket that closes the one at open.
    private static int Closing(string code, int open, char opening, char closing)
    {
        int depth = 0;
        for (int i = open; i < code.Length; i++)
        {
            depth += code[i] == opening ? 1 : code[i] == closing ? -1 : 0;
            if (depth == 0)
            {
                return i;
            }
        }

        return code.Length - 1;
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:[^""\\\n]|\\.)*""", RegexOptions.Singleline)]
    private static partial Regex CommentOrText();

    [GeneratedRegex(@"\b[A-Z]\w*\b")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"\b(?:class|interface|struct|enum|record)\s+([A-Z]\w*)")]
    private static partial Regex TypeDeclaration();
}
