using System.Reflection;
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Layers;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>
/// Loaded documents are shared definitions: code outside the documents folder reads them and keeps what
/// changes in runtime objects. A scan of the source finds writes to a document field from anywhere else.
/// </summary>
public partial class DocumentWriteScanTests
{
    // Every client assembly: a feature may declare a document of its own, and any may hold a type of a document field's name.
    private static readonly Type[] client = [.. ClientProjects.Types()];

    [Fact]
    public void NoCodeOutsideTheDocumentsWritesToADocumentField()
    {
        var documentTypes = client.Where(type => type.IsSubclassOf(typeof(JsonGameMold))).ToList();
        var documentFields = documentTypes
            .Where(type => IsSharedDocumentNamespace(type.Namespace))
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Select(field => field.Name)
            .ToHashSet(StringComparer.Ordinal);

        // The tutorial's substep documents share field names with widgets ("button"): their fields count only in a
        // file that can see their namespace.
        var featureFields = documentTypes
            .Where(type => !IsSharedDocumentNamespace(type.Namespace))
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly), (type, field) => (field.Name, type.Namespace!))
            .ToLookup(entry => entry.Name, entry => entry.Item2, StringComparer.Ordinal);
        var typesByName = client.GroupBy(type => type.Name).ToDictionary(group => group.Key, group => group.ToList());
        var src = Path.Combine(LocalDataSet.SourceRoot, "src");
        var documents = Path.Combine(ClientProjects.LayerFolder("data"), "documents") + Path.DirectorySeparatorChar;

        var writes = new List<string>();
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (file.StartsWith(documents, StringComparison.Ordinal) || IsBuildOutput(file))
            {
                continue;
            }

            var text = File.ReadAllText(file);
            if (IsLeftOutOfThisBuild(text))
            {
                continue;
            }

            var lines = text.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                if (!MayWrite(lines[i]))
                {
                    continue;
                }

                foreach (Match write in FieldWrite().Matches(StripStrings(StripComment(lines[i]))))
                {
                    var receiver = write.Groups["receiver"].Value;
                    var field = write.Groups["field"].Value;
                    if ((documentFields.Contains(field) || featureFields[field].Any(space => Sees(text, space)))
                        && receiver != "this"
                        && !IsDeclaredAsOtherType(text, receiver, typesByName))
                    {
                        writes.Add(Path.GetRelativePath(LocalDataSet.SourceRoot, file) + ":" + (i + 1) + ": " + lines[i].Trim());
                    }
                }
            }
        }

        Assert.True(writes.Count == 0, "Writes to document fields outside the documents folder:\n" + string.Join("\n", writes));
    }

    [Theory]
    [InlineData("        mold.quantity = 5;", "quantity")]
    [InlineData("        player.GetCity(uid)!.level += 1;", "level")]
    [InlineData("        cost.quantity++;", "quantity")]
    [InlineData("        --cost.quantity;", "quantity")]
    [InlineData("        Interlocked.Increment(ref cost.quantity);", "quantity")]
    public void TheScanSeesEveryFormOfWrite(string line, string field)
    {
        Assert.Contains(FieldWrite().Matches(line), write => write.Groups["field"].Value == field);
    }

    [Theory]
    [InlineData("        if (mold.quantity == 5)")]
    [InlineData("        var total = mold.quantity >= 5;")]
    [InlineData("        Func<int> read = () => mold.quantity;")]
    [InlineData("        // mold.quantity = 5 was the old way")]
    [InlineData("        Log($\"mold.quantity={mold.quantity}\");")]
    public void TheScanPassesReads(string line)
    {
        Assert.Empty(FieldWrite().Matches(StripStrings(StripComment(line))));
    }

    // Every form of write has an '=', a "++" or "--", a "ref" or an "out" on its line; the others need no scan.
    private static bool MayWrite(string line) =>
        line.AsSpan().IndexOfAny('=', '+', '-') >= 0 || line.Contains("ref", StringComparison.Ordinal) || line.Contains("out", StringComparison.Ordinal);

    private static bool IsSharedDocumentNamespace(string? space) =>
        space != null && space != SubstepDocuments
        && (space == "Zorvikar.Client.Data.Documents" || space.StartsWith("Zorvikar.Client.Data.Documents.", StringComparison.Ordinal));

    private const string SubstepDocuments = "Zorvikar.Client.Data.Documents.Client.Substeps";

    private static bool Sees(string text, string space) =>
        text.Contains("using " + space + ";", StringComparison.Ordinal) || text.Contains("namespace " + space + ";", StringComparison.Ordinal);

    // The variable's declared type, where the file names it, decides: a runtime object may have a field of a
    // document field's name.
    private static bool IsDeclaredAsOtherType(string text, string receiver, Dictionary<string, List<Type>> typesByName)
    {
        if (!Regex.IsMatch(receiver, @"^[A-Za-z_]\w*$"))
        {
            return false;
        }

        var declaration = Regex.Match(text, @"\b(?<type>[A-Z]\w*)(?:<[^<>]*>)?\??\s+" + receiver + @"\b\s*[=;,)]|\bvar\s+" + receiver + @"\s*=\s*new\s+(?<type>[A-Z]\w*)");
        if (!declaration.Success)
        {
            // An element taken by reference from an array the file declares: the array's element type decides.
            var element = Regex.Match(text, @"\bref\s+var\s+" + receiver + @"\s*=\s*ref\s+(?<array>[A-Za-z_]\w*)\[");
            if (element.Success)
            {
                declaration = Regex.Match(text, @"\b(?<type>[A-Z]\w*)\[\]\s+" + element.Groups["array"].Value + @"\b");
            }
        }

        return declaration.Success
            && typesByName.TryGetValue(declaration.Groups["type"].Value, out var types)
            && types.All(type => !type.IsSubclassOf(typeof(JsonGameMold)) && type != typeof(JsonGameMold));
    }

    // What a string literal holds is text, never a write, even where it reads like one ("width={w}").
    private static string StripStrings(string line) => StringLiteral().Replace(line, "\"\"");

    [GeneratedRegex(@"\$?@?""(?:[^""\\]|\\.)*""")]
    private static partial Regex StringLiteral();

    // The development tools are compiled only with DEVTOOLS, as this project is: in a build without it their types are
    // not there to tell a widget's field from a document's.
    private static bool IsLeftOutOfThisBuild(string text) =>
#if DEVTOOLS
        false;
#else
        text.StartsWith("#if DEVTOOLS", StringComparison.Ordinal);
#endif

    private static bool IsBuildOutput(string file) =>
        file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        || file.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static string StripComment(string line)
    {
        var comment = line.IndexOf("//", StringComparison.Ordinal);
        return comment < 0 ? line : line[..comment];
    }

    // A member written through a receiver: assigned, compound-assigned, incremented either side, or passed by
    // reference.
    // Compiled at run time rather than generated into this Debug assembly, where its matching ran unoptimised: the scan
    // of every source line took most of a minute on a loaded machine.
    private static readonly Regex FieldWriteRegex = new(@"(?:(?<receiver>[A-Za-z_][\w]*)(?:\([^()]*\))?(?:\[[^\]]*\])?!?|(?<receiver>\)))\.(?<field>[a-z_]\w*)\s*(?:=(?![=>])|[-+*/|&^%]=|\?\?=|\+\+|--)|(?:\+\+|--|\bref\s+|\bout\s+)(?<receiver>[A-Za-z_][\w.\[\]!()]*?)\.(?<field>[a-z_]\w*)\b", RegexOptions.Compiled);

    private static Regex FieldWrite() => FieldWriteRegex;
}
