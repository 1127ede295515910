using System.Reflection;
using System.Xml.Linq;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// The client's layers are projects, and the compiler holds their direction: framework → engine; game (core, data,
/// assets, services) → framework, engine, platform; ui → game; features → ui, game. Each project references exactly
/// the projects its row names, and its built assembly references of ours only those and what it gets through them.
/// </summary>
public sealed class ClientAssemblyReferenceTests
{
    public static TheoryData<string> Projects => [.. ClientProjects.Existing.Select(project => project.Assembly)];

    [Theory]
    [MemberData(nameof(Projects))]
    public void EachProjectReferencesExactlyTheProjectsItsLayerMay(string assembly)
    {
        ClientProjects.Project project = Of(assembly);

        var referenced = XDocument.Load(ClientProjects.ProjectFile(project)).Descendants()
            .Where(item => item.Name.LocalName == "ProjectReference")
            .Select(item => Path.GetFileNameWithoutExtension((string?)item.Attribute("Include") ?? string.Empty))
            .Order(StringComparer.Ordinal);

        Assert.Equal(project.References, referenced);
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void EachBuiltAssemblyReferencesOnlyWhatItsProjectReaches(string assembly)
    {
        ClientProjects.Project project = Of(assembly);
        SortedSet<string> reachable = ClientProjects.Reachable(project, ClientProjects.Existing);

        var ours = Assembly.Load(assembly).GetReferencedAssemblies()
            .Select(name => name.Name!)
            .Where(name => name.StartsWith("Zorvikar.", StringComparison.Ordinal))
            .ToHashSet(StringComparer.Ordinal);

        Assert.True(ours.IsSubsetOf(reachable), assembly + " references " + string.Join(", ", ours.Except(reachable)) + ", beyond what its layer may reach (" + string.Join(", ", reachable) + ")");
        // A project reference the code does not use leaves the built assembly without it: the reference goes.
        Assert.True(project.References.All(ours.Contains), assembly + " does not use its reference to " + string.Join(", ", project.References.Where(name => !ours.Contains(name))));
    }

    [Fact]
    public void EachProjectHoldsTheFoldersOfItsLayersOnly()
    {
        var misplaced = ClientProjects.Existing
            .SelectMany(project => Directory.EnumerateDirectories(ClientProjects.FullFolder(project))
                .Select(Path.GetFileName)
                .Where(folder => folder is not ("bin" or "obj") && !project.Layers.Contains(folder, StringComparer.Ordinal))
                .Select(folder => project.Folder + "/" + folder))
            .ToList();

        Assert.True(misplaced.Count == 0, "These folders are in a client project that does not hold their layer:\n" + string.Join("\n", misplaced));
    }

    // Until a project is cut, the one above holds its folders and takes over its references.
    [Theory]
    [InlineData("Zorvikar.Client.Framework Zorvikar.Client.Game Zorvikar.Client.Ui Zorvikar.Client",
        "Zorvikar.Client.Framework: framework -> Zorvikar.Engine | Zorvikar.Client.Game: core data assets services -> Zorvikar.Client.Framework Zorvikar.Engine Zorvikar.Platform | Zorvikar.Client.Ui: ui -> Zorvikar.Client.Game | Zorvikar.Client: features devtools -> Zorvikar.Client.Game Zorvikar.Client.Ui")]
    [InlineData("Zorvikar.Client.Framework Zorvikar.Client",
        "Zorvikar.Client.Framework: framework -> Zorvikar.Engine | Zorvikar.Client: core data assets services ui features devtools -> Zorvikar.Client.Framework Zorvikar.Engine Zorvikar.Platform")]
    [InlineData("Zorvikar.Client",
        "Zorvikar.Client: framework core data assets services ui features devtools -> Zorvikar.Engine Zorvikar.Platform")]
    public void AProjectNotCutYetIsHeldByTheOneAbove(string existing, string expected)
    {
        var names = existing.Split(' ');

        var folded = ClientProjects.Fold(project => names.Contains(project.Assembly));

        Assert.Equal(expected, string.Join(" | ", folded.Select(project => project.Assembly + ": " + string.Join(' ', project.Layers) + " -> " + string.Join(' ', project.References))));
    }

    [Fact]
    public void ALayerReachesWhatItsReferencesReach()
    {
        var ui = ClientProjects.Target.Single(project => project.Assembly == "Zorvikar.Client.Ui");

        Assert.Equal(["Zorvikar.Client.Framework", "Zorvikar.Client.Game", "Zorvikar.Engine", "Zorvikar.Platform"], ClientProjects.Reachable(ui, ClientProjects.Target));
    }

    private static ClientProjects.Project Of(string assembly) => ClientProjects.Existing.Single(project => project.Assembly == assembly);
}
