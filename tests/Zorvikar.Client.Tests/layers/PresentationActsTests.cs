using System.Reflection;
using System.Text.RegularExpressions;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// A presentation helper computes and formats; the controller of the feature that shows the thing acts. No file under
/// ui/presentation creates or runs a task, names a sound (the sound service, a sound or music type, anything of
/// audio), or drives a scene controller (a scene component named a controller or a state manager, or the game scene).
/// The names are read from the source, comments and texts left out; what counts as a task, a sound or a scene
/// controller is read from the compiled types, so that a new one counts without being listed.
/// </summary>
public sealed partial class PresentationActsTests
{
    private const string Presentation = "ui/presentation/";

    [Fact]
    public void NoPresentationHelperRunsATaskPlaysASoundOrDrivesAScene()
    {
        var acting = ClientProjects.SourceFiles()
            .Where(file => file.Path.StartsWith(Presentation, StringComparison.Ordinal))
            .Select(file => (file.Path, Acts: Acts(File.ReadAllText(file.FullPath), Kinds.Value)))
            .Where(file => file.Acts.Length > 0)
            .Select(file => ClientProjects.SourcePath(file.Path) + ": " + string.Join(", ", file.Acts))
            .ToList();

        Assert.True(acting.Count == 0, "A presentation helper acts; move the action to the controller of the feature that shows the thing (a HUD caller reaches it through the feature's entry) and leave the helper to compute:\n" + string.Join("\n", acting));
    }

    [Fact]
    public void TheKindsAreReadFromTheCompiledTypes()
    {
        ActingKinds kinds = Kinds.Value;

        Assert.Contains("CollectUnitTask", kinds.Tasks);
        Assert.Contains("TaskSync", kinds.Tasks);
        Assert.DoesNotContain("ItemTaskData", kinds.Tasks);
        Assert.Contains("ISoundService", kinds.Sounds);
        Assert.Contains("ButtonSound", kinds.Sounds);
        Assert.Contains("AudioSource", kinds.Sounds);
        Assert.Contains("CoreWorldMapController", kinds.Scenes);
        Assert.Contains("CoreHudStateManager", kinds.Scenes);
        Assert.Contains("GameScene", kinds.Scenes);
        Assert.DoesNotContain("CoreCanvasScene", kinds.Scenes);
        Assert.DoesNotContain("ScoutDelayController", kinds.Scenes);
    }

    [Theory]
    [InlineData("if (!new CollectUnitTask(city, structure).Execute()) { }", "creates CollectUnitTask, runs a task")]
    [InlineData("var tasks = new TaskSync(true, []);", "creates TaskSync")]
    [InlineData("PlayerUpdateSalesTask.CreateRecoverySaleTask();", "creates PlayerUpdateSalesTask")]
    [InlineData("if (data.task != null && data.task.Execute ()) { }", "runs a task")]
    [InlineData("private static ISoundService? Sounds() => null;", "names ISoundService")]
    [InlineData("new SocialButtonClickEventArgs(ButtonSound.Secondary, type);", "names ButtonSound")]
    [InlineData("CoreWorldMapController.Instance?.SnapToTile(x, y);", "names CoreWorldMapController")]
    [InlineData("if (GameScene.CurrentGameSceneInstance is { } scene) { }", "names GameScene")]
    [InlineData("// new CollectUnitTask(city, structure).Execute() plays ISoundService\n/// <see cref=\"GameScene\"/>\nstring log = \"new CollectUnitTask(\";", "")]
    [InlineData("ItemTaskData data = default; bool playSounds = true; bool done = HeroUtils.Execute(hero); var d = new CollectUnitTaskDescription();", "")]
    public void TheScannerFindsWhatASourceDoes(string text, string expected)
    {
        var kinds = new ActingKinds(
            Tasks: new HashSet<string>(["CollectUnitTask", "TaskSync", "PlayerUpdateSalesTask"], StringComparer.Ordinal),
            Sounds: new HashSet<string>(["ISoundService", "ButtonSound"], StringComparer.Ordinal),
            Scenes: new HashSet<string>(["CoreWorldMapController", "GameScene"], StringComparer.Ordinal));

        Assert.Equal(expected, string.Join(", ", Acts(text, kinds)));
    }

    /// <summary>The names of the tasks, the sound types and the scene controllers.</summary>
    private sealed record ActingKinds(IReadOnlySet<string> Tasks, IReadOnlySet<string> Sounds, IReadOnlySet<string> Scenes);

    private static readonly string[] SceneSuffixes = ["Controller", "StateManager", "GameScene"];

    private static readonly Lazy<ActingKinds> Kinds = new(() =>
    {
        Type[] client = [.. ClientProjects.Types()];
        Type[] engine = typeof(Component).Assembly.GetTypes();
        return new ActingKinds(
            Tasks: Names(client.Where(IsTask)),
            Sounds: Names(client.Concat(engine).Where(IsSound)),
            Scenes: Names(client.Where(type => typeof(Component).IsAssignableFrom(type) && SceneSuffixes.Any(suffix => Name(type).EndsWith(suffix, StringComparison.Ordinal)))));
    });

    // A task is what the tasks' folder runs by a plain Execute that says whether it was sent.
    private static bool IsTask(Type type) =>
        type.IsClass && type.Namespace == "Zorvikar.Client.Data.Tasks"
        && type.GetMethod("Execute", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is { ReturnType: var returned } && returned == typeof(bool);

    private static bool IsSound(Type type) =>
        Name(type).Contains("Sound", StringComparison.Ordinal) || Name(type).Contains("Music", StringComparison.Ordinal)
        || (type.Namespace?.EndsWith(".Audio", StringComparison.Ordinal) ?? false);

    private static HashSet<string> Names(IEnumerable<Type> types) =>
        new(types.Where(type => !type.IsNested && !type.Name.Contains('<')).Select(Name), StringComparer.Ordinal);

    private static string Name(Type type) => type.Name.Split('`')[0];

    /// <summary>What the source does that a presentation helper must not, in the order of the checks.</summary>
    private static string[] Acts(string source, ActingKinds kinds)
    {
        string code = SourceCode.Code(source);
        var acts = new List<string>();
        acts.AddRange(Created().Matches(code).Select(match => match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value).Where(kinds.Tasks.Contains).Distinct().Select(name => "creates " + name));
        if (Executed().IsMatch(code))
        {
            acts.Add("runs a task");
        }

        var named = SourceCode.Names(code).ToList();
        acts.AddRange(named.Where(kinds.Sounds.Contains).Select(name => "names " + name));
        acts.AddRange(named.Where(kinds.Scenes.Contains).Select(name => "names " + name));
        return [.. acts];
    }

    // "new X(" or "new X[" makes one, and so does a task's own factory, "X.CreateY(".
    [GeneratedRegex(@"(?:\bnew\s+([A-Z]\w*)\s*[(\[{]|\b([A-Z]\w*)\s*\.\s*Create\w*\s*\()")]
    private static partial Regex Created();

    [GeneratedRegex(@"\.\s*Execute\s*\(\s*\)")]
    private static partial Regex Executed();
}
