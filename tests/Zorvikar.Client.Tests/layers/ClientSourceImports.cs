using System.Text.RegularExpressions;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// What each source file of the client names of the client's own namespaces, read from the text: a using
/// directive, an alias, a fully qualified name, or a name qualified from a parent namespace
/// (<c>Zorvikar.Client.Data.Model.Chats.Chat</c> written inside <c>Zorvikar.Client.Data</c>). A namespace is named at most two
/// deep below <c>Zorvikar.Client</c> (<c>Ui.Widgets</c>, <c>Features.Chat</c>, <c>Core</c>), as deep as a
/// layer's folders go.
/// </summary>
public static partial class ClientSourceImports
{
    /// <summary>The client's layers, lowest first; a layer may name only the layers before it and itself.</summary>
    public static readonly string[] Layers = ["framework", "core", "data", "assets", "services", "ui", "features"];

    /// <summary>The developer tools sit with the features: they open any window of any feature.</summary>
    public const string Devtools = "devtools";

    /// <summary>The rank of a top namespace (<c>Ui</c>) or folder (<c>ui</c>) among the layers; -1 when it is none.</summary>
    public static int RankOf(string layer)
    {
        string name = layer.ToLowerInvariant();
        return name == Devtools ? Array.IndexOf(Layers, "features") : Array.IndexOf(Layers, name);
    }

    /// <summary>
    /// Every source file of every client project, by its path below its project's folder (<c>framework/io/X.cs</c>,
    /// <c>data/model/Y.cs</c>), with the client namespaces it names other than its own; with <paramref name="compiled"/>,
    /// also those its compiled code reaches without naming them (see <see cref="CompiledReaches"/>).
    /// </summary>
    public static Dictionary<string, string[]> Scan(bool compiled = false)
    {
        var files = ClientProjects.SourceFiles()
            .Select(file => (file.Path, Text: File.ReadAllText(file.FullPath)))
            .ToList();
        Assert.NotEmpty(files);

        var known = new HashSet<string>(files.SelectMany(file => DeclaredNamespaces(file.Text)), StringComparer.Ordinal);
        var reached = compiled ? Compiled() : [];
        return files.ToDictionary(
            file => file.Path,
            file => reached.TryGetValue(file.Path, out SortedSet<string>? more)
                ? [.. Named(file.Text, known).Union(more.Except(DeclaredNamespaces(file.Text))).Order(StringComparer.Ordinal)]
                : Named(file.Text, known),
            StringComparer.Ordinal);
    }

    /// <summary>
    /// <see cref="Scan"/> with what the compiled code reaches, made once for the process and never changed: the sources
    /// and the built assemblies stand still while the tests run, and reading them all is what the layer tests spend most on.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> CompiledScan => Scanned.Value;

    private static readonly Lazy<IReadOnlyDictionary<string, string[]>> Scanned = new(() => Scan(compiled: true).AsReadOnly());

    /// <summary>What every client assembly's compiled code reaches, by file path below its project.</summary>
    private static Dictionary<string, SortedSet<string>> Compiled() =>
        ClientProjects.Existing
            .SelectMany(project => CompiledReaches.Read(Path.Combine(AppContext.BaseDirectory, project.Assembly + ".dll"), project.Folder))
            .ToDictionary(file => file.Key, file => file.Value, StringComparer.Ordinal);

    /// <summary>The namespaces, two deep, that the file's namespace declarations name.</summary>
    public static IEnumerable<string> DeclaredNamespaces(string text) =>
        NamespaceDeclaration().Matches(text).Select(match => TwoDeep(match.Groups[1].Value));

    /// <summary>The client namespaces, two deep, that <paramref name="text"/> names, its own excluded; <paramref name="known"/> tells a namespace from a type.</summary>
    public static string[] Named(string text, IReadOnlySet<string> known)
    {
        var own = new HashSet<string>(DeclaredNamespaces(text), StringComparer.Ordinal);
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match match in Qualified().Matches(text))
        {
            string top = match.Groups[1].Value;
            string twoDeep = match.Groups[2].Success ? top + "." + match.Groups[2].Value : top;
            named.Add(known.Contains(twoDeep) ? twoDeep : top);
        }

        foreach (Match match in FromParent().Matches(text))
        {
            string twoDeep = match.Groups[1].Value + "." + match.Groups[2].Value;
            if (known.Contains(twoDeep))
            {
                named.Add(twoDeep);
            }
        }

        named.ExceptWith(own);
        return [.. named];
    }

    /// <summary>The layer of a file from its path below its project (<c>data/model/X.cs</c> is in data).</summary>
    public static string LayerOfPath(string path) => path[..path.IndexOf('/', StringComparison.Ordinal)];

    private static string TwoDeep(string name)
    {
        string[] parts = name.Split('.');
        return parts.Length > 1 ? parts[0] + "." + parts[1] : parts[0];
    }

    [GeneratedRegex(@"^\s*namespace\s+Zorvikar\.Client\.([A-Za-z][\w.]*)", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"\bZorvikar\.Client\.([A-Z]\w*)(?:\.([A-Z]\w*))?")]
    private static partial Regex Qualified();

    // A name that starts at a layer's namespace, not after a dot: code inside Zorvikar.Client.* may write
    // Zorvikar.Client.Data.Model.Chats.Chat for Zorvikar.Client.Data.Model.Chats.Chat. Only namespaces that exist count, so that a
    // member access such as Data.Count is not taken for one.
    [GeneratedRegex(@"(?<![\w.])(Framework|Core|Data|Assets|Ui|Services|Features|Devtools)\.([A-Z]\w*)\b")]
    private static partial Regex FromParent();
}
