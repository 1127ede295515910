using System.Reflection;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// The client's projects, lowest first: the layer folders each holds and the projects it references. All four exist
/// in the tree; <see cref="Fold"/> reads a tree that lacks one as the next one above holding its folders and its
/// references, which the reference tests check on a tree of their own.
/// </summary>
public static class ClientProjects
{
    /// <summary>A client project: its folder below the source root, its assembly, its layer folders, and the assemblies of ours it references.</summary>
    public sealed record Project(string Folder, string Assembly, string[] Layers, string[] References);

    /// <summary>The four projects the client is made of, lowest first.</summary>
    public static readonly Project[] Target =
    [
        new("src/Client.Framework", "Zorvikar.Client.Framework", ["framework"], ["Zorvikar.Engine"]),
        new("src/Client.Game", "Zorvikar.Client.Game", ["core", "data", "assets", "services"], ["Zorvikar.Client.Framework", "Zorvikar.Engine", "Zorvikar.Platform"]),
        new("src/Client.Ui", "Zorvikar.Client.Ui", ["ui"], ["Zorvikar.Client.Game"]),
        new("src/Client", "Zorvikar.Client", ["features", "devtools"], ["Zorvikar.Client.Ui", "Zorvikar.Client.Game"]),
    ];

    /// <summary>The projects there are in the source tree, each holding the folders and references of those not cut from it yet.</summary>
    public static IReadOnlyList<Project> Existing { get; } = Fold(project => File.Exists(ProjectFile(project)));

    /// <summary>
    /// <see cref="Target"/> as far as it is cut: a project that does not <paramref name="exists"/> is folded into the
    /// next one above, which takes its folders and its references but the ones to the projects folded into it.
    /// </summary>
    public static IReadOnlyList<Project> Fold(Func<Project, bool> exists)
    {
        var folded = new List<Project>();
        var pending = new List<Project>();
        foreach (Project project in Target)
        {
            pending.Add(project);
            if (!exists(project))
            {
                continue;
            }

            var within = pending.Select(inner => inner.Assembly).ToHashSet(StringComparer.Ordinal);
            folded.Add(project with
            {
                Layers = [.. pending.SelectMany(inner => inner.Layers)],
                References = [.. pending.SelectMany(inner => inner.References).Where(reference => !within.Contains(reference)).Distinct().Order(StringComparer.Ordinal)],
            });
            pending.Clear();
        }

        Assert.True(pending.Count == 0, "The top project of the client, " + Target[^1].Folder + ", is missing");
        return folded;
    }

    /// <summary>Every assembly of ours that <paramref name="project"/> may reference in its built form: its references and what it gets through them.</summary>
    public static SortedSet<string> Reachable(Project project, IReadOnlyList<Project> projects)
    {
        var reachable = new SortedSet<string>(StringComparer.Ordinal);
        var pending = new Stack<string>(project.References);
        while (pending.TryPop(out string? name))
        {
            if (reachable.Add(name) && projects.FirstOrDefault(other => other.Assembly == name) is { } below)
            {
                below.References.ToList().ForEach(pending.Push);
            }
        }

        return reachable;
    }

    public static string FullFolder(Project project) => Path.Combine(LocalDataSet.SourceRoot, project.Folder);

    public static string ProjectFile(Project project) => Path.Combine(FullFolder(project), project.Assembly + ".csproj");

    /// <summary>The project that holds a layer's folder (<c>framework</c>, <c>data</c>, <c>devtools</c>).</summary>
    public static Project HolderOf(string layer) =>
        Existing.FirstOrDefault(project => project.Layers.Contains(layer, StringComparer.Ordinal))
        ?? throw new ArgumentException(layer + " is no layer folder of the client", nameof(layer));

    /// <summary>The full path of a layer's folder (<c>data</c> is src/Client.Game/data).</summary>
    public static string LayerFolder(string layer) => Path.Combine(FullFolder(HolderOf(layer)), layer);

    /// <summary>The path below the source root of a client file named by its path below its project (<c>framework/io/X.cs</c>).</summary>
    public static string SourcePath(string pathInProject) =>
        HolderOf(pathInProject[..Math.Max(0, pathInProject.IndexOf('/', StringComparison.Ordinal))]).Folder + "/" + pathInProject;

    /// <summary>Every source file of the client, by its path below its project's folder, build output left out.</summary>
    public static IEnumerable<(string Path, string FullPath)> SourceFiles() =>
        Existing.SelectMany(project => Directory.EnumerateFiles(FullFolder(project), "*.cs", SearchOption.AllDirectories)
            .Select(path => (Path: System.IO.Path.GetRelativePath(FullFolder(project), path).Replace('\\', '/'), FullPath: path))
            .Where(file => !file.Path.StartsWith("obj/", StringComparison.Ordinal) && !file.Path.StartsWith("bin/", StringComparison.Ordinal)));

    /// <summary>The client's assemblies, lowest first.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } = [.. Existing.Select(project => Assembly.Load(project.Assembly))];

    /// <summary>Every type of every client assembly, for the checks that look at all of the client's types of a kind.</summary>
    public static IEnumerable<Type> Types() => Assemblies.SelectMany(assembly => assembly.GetTypes());
}
