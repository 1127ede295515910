using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Zorvikar.Client.Tests.Core.Context;

/// <summary>
/// Finds the process-wide mutable state an assembly declares: static fields that are neither readonly nor
/// constant, static properties with a setter and static events, each named "Type.Member" with the file and
/// line that declares it. Compiler-made members (lambda caches, backing fields, generated regexes) are not the
/// code's own and are left out; an event's backing field is reported as the event, an auto-property's as the
/// property, and a property or event with accessors of its own only through the fields it stores in.
/// </summary>
internal static partial class ClientStateRatchet
{
    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static SortedDictionary<string, string> Find(Assembly assembly, string namespacePrefix, string sourceFolder)
    {
        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var files = SourceIndex.Read(sourceFolder);
        foreach (Type type in Types(assembly))
        {
            if (type.FullName is not { } typeName || !typeName.StartsWith(namespacePrefix, StringComparison.Ordinal)
                || IsMadeByTheCompiler(type) || type.IsGenericTypeDefinition && typeName.Contains('<', StringComparison.Ordinal))
            {
                continue;
            }

            var fields = type.GetFields(Declared).Where(field => !field.IsInitOnly && !field.IsLiteral).Select(field => field.Name).ToHashSet(StringComparer.Ordinal);
            var events = type.GetEvents(Declared).Select(e => e.Name).ToHashSet(StringComparer.Ordinal);

            // A property or event with accessors of its own keeps nothing itself: where it stores (a ContextLocal,
            // or a static field that is reported on its own) decides. Only the compiler's backing fields are its state.
            IEnumerable<string> members = events.Where(fields.Contains)
                .Concat(type.GetFields(Declared)
                    .Where(field => !field.IsInitOnly && !field.IsLiteral && !IsMadeByTheCompiler(field) && !events.Contains(field.Name))
                    .Select(field => field.Name))
                .Concat(type.GetProperties(Declared)
                    .Where(property => property.SetMethod is not null && fields.Contains("<" + property.Name + ">k__BackingField"))
                    .Select(property => property.Name));
            foreach (string member in members)
            {
                string key = DisplayName(type) + "." + member;
                found[key] = Locate(files, sourceFolder, type, member);
            }
        }

        return found;
    }

    /// <summary>Whether the static field named "Type.Member" (outer types dotted, no generic arity) is [ThreadStatic].</summary>
    public static bool IsThreadStatic(Assembly assembly, string member)
    {
        int dot = member.LastIndexOf('.');
        string typeName = member[..dot];
        Type? type = Types(assembly).FirstOrDefault(candidate => !IsMadeByTheCompiler(candidate) && DisplayName(candidate) == typeName);
        return type?.GetField(member[(dot + 1)..], Declared)?.IsDefined(typeof(ThreadStaticAttribute), false) == true;
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    private static bool IsMadeByTheCompiler(MemberInfo member) =>
        member.Name.Contains('<', StringComparison.Ordinal) || member.IsDefined(typeof(CompilerGeneratedAttribute), false)
        || member is Type { DeclaringType: { } outer } && IsMadeByTheCompiler(outer);

    /// <summary>The type's name as written in code, with its outer types and without generic arity.</summary>
    private static string DisplayName(Type type)
    {
        string name = Arity().Replace(type.Name, string.Empty);
        return type.DeclaringType is { } outer ? DisplayName(outer) + "." + name : type.Namespace + "." + name;
    }

    /// <summary>"file:line" of the first static declaration of the member in a file that declares the type.</summary>
    private static string Locate(SourceIndex files, string sourceFolder, Type type, string member)
    {
        string typeName = Arity().Replace(type.Name, string.Empty);
        var declaration = new Regex(@"\bstatic\b[^(=;]*\b" + Regex.Escape(member) + @"\b\s*(?:[;={,]|$)");
        foreach ((string file, int line, string text) in files.StaticLinesOf(typeName))
        {
            if (declaration.IsMatch(text))
            {
                return Path.GetRelativePath(sourceFolder, file).Replace('\\', '/') + ":" + line;
            }
        }

        return "(declaration not found in the sources)";
    }

    /// <summary>The lines that say "static", by the names of the types their files declare, read once.</summary>
    private sealed class SourceIndex
    {
        private readonly Dictionary<string, List<(string File, int Line, string Text)>> byType = new(StringComparer.Ordinal);

        public static SourceIndex Read(string folder)
        {
            var index = new SourceIndex();
            foreach (string file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                string[] lines = File.ReadAllLines(file);
                var statics = lines.Select((text, i) => (file, i + 1, text)).Where(line => line.text.Contains("static", StringComparison.Ordinal)).ToList();
                foreach (string type in lines.SelectMany(line => TypeDeclaration().Matches(line)).Select(match => match.Groups[1].Value).Distinct())
                {
                    if (!index.byType.TryGetValue(type, out var list))
                    {
                        index.byType[type] = list = [];
                    }

                    list.AddRange(statics);
                }
            }

            return index;
        }

        public IEnumerable<(string File, int Line, string Text)> StaticLinesOf(string type) =>
            byType.TryGetValue(type, out var lines) ? lines : [];
    }

    [GeneratedRegex(@"\b(?:class|struct|record|interface)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex("`[0-9]+")]
    private static partial Regex Arity();
}
