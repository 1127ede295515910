using System.Text.RegularExpressions;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// The Build path runs one way, from the HUD's Build button to the build task: the HUD, the build menu's contract, the
/// city's menu, its build window, the preview, the player's confirmation, the preview's build, the task. Each step is
/// a member read from its source: it calls the next (or, for a contract, is served by it, or hands over to a press of
/// the player's); the folders along the path are entered once each; a step names, of the path's folders, only its own
/// and the next one's; and none turns aside to the presentation helpers or to another feature.
/// </summary>
public sealed class BuildPathTests
{
    /// <summary>
    /// One step: the member in its file (below its project), what its body calls of the next step (null when the
    /// player's press or a contract's implementation leads on), and the contract it reaches the next through, which it
    /// may name in a folder it left.
    /// </summary>
    private sealed record Step(string File, string Member, string? Calls, string? Through = null);

    private static readonly Step[] Path =
    [
        new("ui/hud/widgets/buttons/HudBuildButton.cs", "OnBuildButtonClick", "OpenBuildMenu("),
        new("ui/hud/BaseHud.BuildMenu.cs", "OpenBuildMenu", "GetEntry<IBuildMenu>()?.Open("),
        new("ui/contracts/city/IBuildMenu.cs", "Open", null),
        new("features/city/CityBuildMenu.cs", "Open", "ShowBuildPanel(", Through: "IBuildContent"),
        new("features/city/build/BuildStructurePanel.cs", "OnBuildButtonSelected", "StartBuildStructurePreview("),
        new("features/city/CityTileSelectionController.Focus.cs", "StartBuildStructurePreview", null),
        new("features/city/actions/CityViewActionsPanel.Handling.cs", "ConfirmBuildStructure", "selection.ConfirmBuildStructure("),
        new("features/city/CityTileSelectionController.Focus.cs", "ConfirmBuildStructure", "previewController.BuildStructure("),
        new("features/city/placement/CityStructurePreviewController.Confirm.cs", "BuildStructure", "new BuildStructureTaskZorvik("),
        new("data/tasks/BuildStructureTaskZorvik.cs", "BuildStructureTaskZorvik", null),
    ];

    // The sound a step plays is the graphics feature's, which every feature may ask for.
    private const string Sound = "features/graphics";

    [Fact]
    public void EachStepLeadsToTheNext()
    {
        for (int i = 0; i < Path.Length - 1; i++)
        {
            Step step = Path[i];
            Step next = Path[i + 1];
            string code = Code(step.File);
            string nextCode = Code(next.File);
            if (IsContract(code, step.Member))
            {
                string type = Type(step.File);
                Assert.True(Regex.IsMatch(nextCode, @"\bclass\s+" + Type(next.File) + @"\b[^{]*:[^{]*\b" + type + @"\b"), next.File + " does not serve " + type);
                continue;
            }

            string body = Body(step);
            if (step.Calls is not { } calls)
            {
                continue;
            }

            Assert.True(body.Contains(calls, StringComparison.Ordinal), step.File + "'s " + step.Member + " no longer calls " + calls);
            string called = Regex.Match(calls, @"(\w+)\($").Groups[1].Value;
            Assert.True(Regex.IsMatch(nextCode, @"\b" + called + @"\s*\("), next.File + " declares no " + called);
        }
    }

    [Fact]
    public void TheFoldersAlongThePathAreEnteredOnceEachInTheirOrder()
    {
        string[] folders = [.. Path.Select(step => FolderOf(step.File))];
        var left = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 1; i < folders.Length; i++)
        {
            if (folders[i] != folders[i - 1])
            {
                left.Add(folders[i - 1]);
                Assert.False(left.Contains(folders[i]), Type(Path[i].File) + " goes back to " + folders[i] + ", which the path left: " + string.Join(" -> ", folders));
            }
        }

        Assert.Equal(["ui/hud", "ui/contracts", "features/city", "data/tasks"], folders.Distinct());
    }

    [Fact]
    public void AStepNamesOfThePathsFoldersOnlyItsOwnAndTheNextOnes()
    {
        var onPath = new HashSet<string>(Path.Select(step => FolderOf(step.File)), StringComparer.Ordinal);
        var wrong = new List<string>();
        for (int i = 0; i < Path.Length - 1; i++)
        {
            Step step = Path[i];
            if (IsContract(Code(step.File), step.Member))
            {
                continue;
            }

            var allowed = new HashSet<string>([FolderOf(step.File), FolderOf(Path[i + 1].File)], StringComparer.Ordinal);
            wrong.AddRange(SourceCode.Names(Body(step))
                .Where(name => name != step.Through)
                .SelectMany(name => TypeFolders.Value.GetValueOrDefault(name, []).Select(folder => (name, folder)))
                .Where(named => onPath.Contains(named.folder) && !allowed.Contains(named.folder))
                .Select(named => Type(step.File) + "." + step.Member + " names " + named.name + " of " + named.folder));
        }

        Assert.True(wrong.Count == 0, "A step of the Build path reaches back or ahead of the next step:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void NoStepTurnsAsideToThePresentationHelpersOrAnotherFeature()
    {
        var onPath = new HashSet<string>(Path.Select(step => FolderOf(step.File)), StringComparer.Ordinal);
        var aside = Path[..^1]
            .Where(step => !IsContract(Code(step.File), step.Member))
            .SelectMany(step => SourceCode.Names(Body(step))
                .SelectMany(name => TypeFolders.Value.GetValueOrDefault(name, []).Select(folder => (name, folder)))
                .Where(named => !onPath.Contains(named.folder) && named.folder != Sound
                    && (named.folder == "ui/presentation" || named.folder.StartsWith("features/", StringComparison.Ordinal)))
                .Select(named => Type(step.File) + "." + step.Member + " names " + named.name + " of " + named.folder))
            .ToList();

        Assert.True(aside.Count == 0, "A step of the Build path turns aside; let the rules compute and the city act:\n" + string.Join("\n", aside));
    }

    /// <summary>The folder a file is in for the path, two deep (ui/hud, ui/contracts, features/city, data/tasks).</summary>
    private static string FolderOf(string file) => string.Join('/', file.Split('/').Take(2));

    private static string Type(string file) => System.IO.Path.GetFileNameWithoutExtension(file).Split('.')[0];

    private static string Code(string file)
    {
        string full = System.IO.Path.Combine(ClientProjects.FullFolder(ClientProjects.HolderOf(file.Split('/')[0])), file);
        Assert.True(File.Exists(full), ClientProjects.SourcePath(file) + ", a step of the Build path, is gone");
        return SourceCode.Code(File.ReadAllText(full));
    }

    private static string Body(Step step) =>
        SourceCode.MemberBody(Code(step.File), step.Member) ?? throw new Xunit.Sdk.XunitException(ClientProjects.SourcePath(step.File) + " declares no " + step.Member + " with a body");

    // A contract's member is declared without a modifier and without a body.
    private static bool IsContract(string code, string member) =>
        Regex.IsMatch(code, @"\binterface\s+\w+") && SourceCode.MemberBody(code, member) == null;

    /// <summary>Every type the client declares, with the folders (two deep) that declare one of that name.</summary>
    private static readonly Lazy<Dictionary<string, string[]>> TypeFolders = new(() =>
        ClientProjects.SourceFiles()
            .SelectMany(file => SourceCode.DeclaredTypes(SourceCode.Code(File.ReadAllText(file.FullPath))).Select(type => (type, Folder: FolderOf(file.Path))))
            .GroupBy(declared => declared.type, StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.Select(declared => declared.Folder).Distinct(StringComparer.Ordinal).ToArray(), StringComparer.Ordinal));
}
