using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Zorvikar.LocalServer.Tests;

/// <summary>
/// The local server is the client's independent peer: it shares no code with the client, not even a source file
/// compiled in, so that a fault in the client's code cannot hide behind the same fault on the server.
/// </summary>
public sealed partial class AssemblyReferenceTests
{
    private const string ServerFolder = "tools/LocalServer";

    [Fact]
    public void TheServerAssemblyHoldsAndReferencesNothingOfTheClient()
    {
        var server = typeof(LocalGameServer).Assembly;

        Assert.DoesNotContain(server.GetReferencedAssemblies(), name => name.Name!.StartsWith("Zorvikar.Client", StringComparison.Ordinal));
        // A linked source file brings its own namespace along, whatever the folder it is linked under.
        var clientTypes = server.GetTypes().Where(type => type.Namespace?.StartsWith("Zorvikar.Client", StringComparison.Ordinal) == true).Select(type => type.FullName);
        Assert.Empty(clientTypes);
        // The dependency file is written afresh by every build, unlike a stale copy left in the output folder.
        var dependencies = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Zorvikar.LocalServer.Tests.deps.json"));
        Assert.DoesNotContain("Zorvikar.Client", dependencies, StringComparison.Ordinal);
    }

    [Fact]
    public void TheServerProjectCompilesOnlyItsOwnFolder()
    {
        string folder = Path.Combine(RepositoryFolder.Root(), ServerFolder);
        var project = XDocument.Load(Path.Combine(folder, "Zorvikar.LocalServer.csproj"));

        var outside = project.Descendants()
            .Where(item => item.Name.LocalName == "Compile")
            .Select(item => (string?)item.Attribute("Include") ?? string.Empty)
            .Where(include => !Path.GetFullPath(Path.Combine(folder, include)).StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .ToList();

        Assert.True(outside.Count == 0, "The local server compiles files from outside its folder; give it its own copy written for the server:\n" + string.Join("\n", outside));
    }

    [Fact]
    public void NoServerSourceFileNamesAClientNamespace()
    {
        string folder = Path.Combine(RepositoryFolder.Root(), ServerFolder);

        var naming = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(folder, path))
            .SelectMany(path => ClientNamespace().Matches(File.ReadAllText(path))
                .Select(match => Path.GetRelativePath(folder, path).Replace('\\', '/') + ": " + match.Value.Trim()))
            .ToList();

        Assert.True(naming.Count == 0, "Server files name the client's code; the server writes its own:\n" + string.Join("\n", naming));
    }

    // A using, a namespace declaration or a qualified name; the word alone in a comment or a text does not count.
    [GeneratedRegex(@"(?m)^\s*(?:global\s+)?(?:using|namespace)\s+(?:static\s+)?(?:\w+\s*=\s*)?Zorvikar\.Client\b[\w.]*|\bZorvikar\.Client\.[A-Z]\w*(?:\.\w+)*")]
    private static partial Regex ClientNamespace();

    private static bool IsBuildOutput(string folder, string path)
    {
        string relative = Path.GetRelativePath(folder, path).Replace('\\', '/');
        return relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal);
    }
}
