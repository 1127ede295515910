using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>
/// Finds, in source, the words a window's code hands a label or button as a literal string instead of through a text
/// key, so that they read the same in every language: a literal set as a widget's <c>Text</c>, or given as the text
/// argument of a method that builds or fills a widget (a string parameter named for shown text, of a method of a
/// component or one that takes a scene object). A key's fall-back text is not shown text, and a symbol ("+", "?",
/// "X") or a key-shaped string reads the same in every language or is caught on screen.
/// </summary>
internal static partial class BlueprintTextLint
{
    /// <summary>A literal found: the file (relative to the source root), its line, the call or property, the words.</summary>
    internal sealed record Found(string File, int Line, string Target, string Words)
    {
        public override string ToString() => $"{File}:{Line} {Target} \"{Words}\"";
    }

    [GeneratedRegex(@"^(text|title|header|label|caption|subtitle|buttonText|headerText|titleText|labelText|captionText|bodyText|contentText|labelString)$")]
    private static partial Regex ShownTextParameter();

    [GeneratedRegex(@"[A-Za-z]{2,}")]
    private static partial Regex Word();

    [GeneratedRegex(@"^~?[a-z][a-z0-9]*(_[a-z0-9]+)+$")]
    private static partial Regex KeyShape();

    [GeneratedRegex(@"\.\s*Text\s*=\s*(""(?:[^""\\\n]|\\.)*"")\s*;")]
    private static partial Regex TextAssignment();

    [GeneratedRegex(@"(?:\b([A-Za-z_][A-Za-z0-9_]*)\s*\??\.\s*)?\b([A-Z][A-Za-z0-9_]*)\s*(?:<[A-Za-z0-9_<>, ?.]*>)?\s*\(")]
    private static partial Regex Call();

    [GeneratedRegex(@"^([a-z][A-Za-z0-9_]*)\s*:(?!:)\s*(.*)$", RegexOptions.Singleline)]
    private static partial Regex NamedArgument();

    [GeneratedRegex(@"^""((?:[^""\\]|\\.)*)""$", RegexOptions.Singleline)]
    private static partial Regex PlainLiteral();

    /// <summary>By method name, its overloads: how many arguments each takes and which of them are shown text.</summary>
    internal sealed class TextParameters
    {
        // Methods of the base library's builders and collections share names with widget methods ("Append", "Add"):
        // a call of one of those names is not taken for a widget's.
        private static readonly HashSet<string> LibraryNames = new(
            new[] { typeof(StringBuilder), typeof(List<string>), typeof(Dictionary<string, string>), typeof(HashSet<string>), typeof(string) }
                .SelectMany(type => type.GetMethods()).Select(method => method.Name), StringComparer.Ordinal);

        private readonly Dictionary<string, List<Overload>> methods = new(StringComparer.Ordinal);

        private sealed record Overload(string Type, bool Static, int Least, int Most, HashSet<int> Positions, HashSet<string> Names);

        public static TextParameters Of(params Assembly[] assemblies)
        {
            var found = new TextParameters();
            foreach (Type type in assemblies.SelectMany(assembly => assembly.GetTypes()))
            {
                foreach (MethodInfo method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                {
                    ParameterInfo[] parameters = method.GetParameters();
                    if (LibraryNames.Contains(method.Name) || !BuildsWidgets(type, method, parameters))
                    {
                        continue;
                    }

                    // An extension method is called on its first argument.
                    int skip = method.IsDefined(typeof(ExtensionAttribute), false) ? 1 : 0;
                    var overload = new Overload(TypeName(type), method.IsStatic && skip == 0, parameters.Skip(skip).Count(p => !p.IsOptional && !p.IsDefined(typeof(ParamArrayAttribute), false)),
                        parameters.Length > 0 && parameters[^1].IsDefined(typeof(ParamArrayAttribute), false) ? int.MaxValue : parameters.Length - skip, [], new HashSet<string>(StringComparer.Ordinal));
                    for (int i = skip; i < parameters.Length; i++)
                    {
                        if (parameters[i].ParameterType == typeof(string) && parameters[i].Name is { } name && ShownTextParameter().IsMatch(name))
                        {
                            overload.Positions.Add(i - skip);
                            overload.Names.Add(name);
                        }
                    }

                    if (!found.methods.TryGetValue(method.Name, out List<Overload>? overloads))
                    {
                        found.methods[method.Name] = overloads = [];
                    }

                    overloads.Add(overload);
                }
            }

            return found;
        }

        /// <summary>
        /// True when the argument at <paramref name="position"/> (or named <paramref name="name"/>) of a call of
        /// <paramref name="count"/> arguments is shown text in every overload of the method that such a call may be.
        /// </summary>
        public bool IsShownText(string method, string? qualifier, string fileType, int count, int position, string? name)
        {
            if (!methods.TryGetValue(method, out List<Overload>? overloads))
            {
                return false;
            }

            // "WindowParts.Text(" names its type; a call with no receiver is most likely of the file's own type.
            string? type = qualifier ?? fileType;
            List<Overload> typed = overloads.Where(o => o.Type == type).ToList();
            IEnumerable<Overload> candidates = typed.Count > 0 ? typed : qualifier == null ? overloads : overloads.Where(o => !o.Static);
            var fitting = candidates.Where(o => o.Least <= count && count <= o.Most).ToList();
            return fitting.Count > 0 && (name == null ? fitting.All(o => o.Positions.Contains(position)) : fitting.Any(o => o.Names.Contains(name)));
        }

        private static string TypeName(Type type)
        {
            string name = (type.IsNested && type.Name.StartsWith('<') ? type.DeclaringType! : type).Name;
            int tick = name.IndexOf('`', StringComparison.Ordinal);
            return tick < 0 ? name : name[..tick];
        }

        // A method of the widgets, the windows or the features that belongs to a component, or is handed a scene
        // object, a transform or a component, builds or fills widgets; the loader's and the framework's do not.
        private static bool BuildsWidgets(Type type, MethodInfo method, ParameterInfo[] parameters) =>
            type.Namespace is { } space && (space.StartsWith("Zorvikar.Engine.Ui", StringComparison.Ordinal) || space.StartsWith("Zorvikar.Client.Ui", StringComparison.Ordinal)
                || space.StartsWith("Zorvikar.Client.Features", StringComparison.Ordinal))
            && ((!method.IsStatic && typeof(Component).IsAssignableFrom(type))
                || parameters.Any(p => typeof(Component).IsAssignableFrom(p.ParameterType) || p.ParameterType == typeof(SceneObject)));
    }

    /// <summary>The literals shown as words in <paramref name="source"/>, a C# file's text.</summary>
    public static List<Found> Scan(string file, string source, TextParameters parameters)
    {
        string code = WithoutComments(source);
        var found = new List<Found>();
        foreach (Match assignment in TextAssignment().Matches(code))
        {
            Report(file, code, assignment.Groups[1].Index, "Text =", assignment.Groups[1].Value, found);
        }

        string fileType = Path.GetFileName(file).Split('.')[0];
        foreach (Match call in Call().Matches(code))
        {
            string method = call.Groups[2].Value;
            // A receiver of upper case is a type; one of lower case an object, whose type is not known here.
            string? qualifier = call.Groups[1].Success ? call.Groups[1].Value : null;
            bool onObject = qualifier != null && !char.IsUpper(qualifier[0]);
            if (IsConstruction(code, call.Index))
            {
                continue;
            }

            List<(int Start, string Text)> arguments = Arguments(code, call.Index + call.Length);
            for (int i = 0; i < arguments.Count; i++)
            {
                string argument = arguments[i].Text.Trim();
                int start = arguments[i].Start + (arguments[i].Text.Length - arguments[i].Text.TrimStart().Length);
                string? name = null;
                if (NamedArgument().Match(argument) is { Success: true } named)
                {
                    name = named.Groups[1].Value;
                    argument = named.Groups[2].Value.Trim();
                }

                if (parameters.IsShownText(method, onObject ? string.Empty : qualifier, fileType, arguments.Count, i, name))
                {
                    Report(file, code, start, method + "(…)", argument, found);
                }
            }
        }

        return found;
    }

    private static void Report(string file, string code, int at, string target, string argument, List<Found> found)
    {
        if (PlainLiteral().Match(argument) is not { Success: true } literal)
        {
            return;
        }

        string words = Regex.Unescape(literal.Groups[1].Value);
        if (Word().IsMatch(words) && !KeyShape().IsMatch(words.Trim()))
        {
            found.Add(new Found(file, 1 + code.AsSpan(0, at).Count('\n'), target, words));
        }
    }

    private static bool IsConstruction(string code, int at)
    {
        int i = at - 1;
        while (i >= 0 && char.IsWhiteSpace(code[i]))
        {
            i--;
        }

        return i >= 2 && code.AsSpan(i - 2, 3).SequenceEqual("new") && (i < 3 || !char.IsLetterOrDigit(code[i - 3]));
    }

    // The arguments of the call whose list opens just before `from`, split at its own commas; strings, characters and
    // nested brackets are stepped over whole.
    private static List<(int Start, string Text)> Arguments(string code, int from)
    {
        var arguments = new List<(int, string)>();
        int depth = 0;
        int start = from;
        for (int i = from; i < code.Length; i++)
        {
            char c = code[i];
            if (c == '"' || c == '\'')
            {
                i = EndOfQuoted(code, i);
                continue;
            }

            if (c is '(' or '[' or '{')
            {
                depth++;
            }
            else if (c is ')' or ']' or '}')
            {
                if (depth == 0)
                {
                    if (i > start || arguments.Count > 0)
                    {
                        arguments.Add((start, code[start..i]));
                    }

                    return arguments;
                }

                depth--;
            }
            else if (c == ',' && depth == 0)
            {
                arguments.Add((start, code[start..i]));
                start = i + 1;
            }
        }

        return arguments;
    }

    // The index of the closing quote of the string or character opening at `at` (a verbatim, raw or interpolated
    // string's prefix is before it and needs no care: their quotes pair the same way for this).
    private static int EndOfQuoted(string code, int at)
    {
        char quote = code[at];
        if (quote == '"' && at + 2 < code.Length && code[at + 1] == '"' && code[at + 2] == '"')
        {
            int end = code.IndexOf("\"\"\"", at + 3, StringComparison.Ordinal);
            return end < 0 ? code.Length : end + 2;
        }

        bool verbatim = quote == '"' && at > 0 && (code[at - 1] == '@' || (at > 1 && code[at - 2] == '@'));
        for (int i = at + 1; i < code.Length; i++)
        {
            if (!verbatim && code[i] == '\\')
            {
                i++;
            }
            else if (code[i] == quote)
            {
                if (verbatim && i + 1 < code.Length && code[i + 1] == '"')
                {
                    i++;
                    continue;
                }

                return i;
            }
        }

        return code.Length;
    }

    // Comments blanked out, lines kept, so that a position still tells its line.
    private static string WithoutComments(string source)
    {
        var code = new StringBuilder(source);
        for (int i = 0; i < source.Length; i++)
        {
            if (source[i] is '"' or '\'')
            {
                i = EndOfQuoted(source, i);
            }
            else if (source[i] == '/' && i + 1 < source.Length && source[i + 1] == '/')
            {
                for (; i < source.Length && source[i] != '\n'; i++)
                {
                    code[i] = ' ';
                }
            }
            else if (source[i] == '/' && i + 1 < source.Length && source[i + 1] == '*')
            {
                int end = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                end = end < 0 ? source.Length : end + 2;
                for (; i < end; i++)
                {
                    code[i] = source[i] == '\n' ? '\n' : ' ';
                }
            }
        }

        return code.ToString();
    }
}
