using System.Reflection;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Framework.Factories;

/// <summary>
/// Every window key gets its content from the feature that owns it, found without opening a window: a key left
/// without content fails here rather than in the log of the player who opens it. The keys no feature serves yet are
/// listed in the other part of this class, and the list only shrinks.
/// </summary>
public sealed partial class WindowContentLintTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly WindowFactory windows;

    public WindowContentLintTests()
    {
        windows = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(windows);
    }

    public void Dispose() => process.Dispose();

    private static IEnumerable<string> Keys => WindowFactory.Rows.Select(row => row.Content).Distinct();

    [Fact]
    public void EveryWindowKeyHasContentFromItsFeatureUnlessListed()
    {
        var missing = Keys.Where(key => windows.GetContentBlueprint(key) == null && !StillWithoutContent.Contains(key)).ToList();

        Assert.True(missing.Count == 0, "These window keys have no content; register it from the feature that owns the window (see WindowContentRegistry):\n" + string.Join("\n", missing));
    }

    [Fact]
    public void TheListOfKeysWithoutContentHoldsNoneThatHaveContentOrAreNoLongerKeys()
    {
        var keys = Keys.ToHashSet(StringComparer.Ordinal);

        var stale = StillWithoutContent.Order(StringComparer.Ordinal)
            .Where(key => !keys.Contains(key) || windows.GetContentBlueprint(key) != null)
            .Select(key => keys.Contains(key) ? key + " now has content" : key + " is no longer a window key")
            .ToList();

        Assert.True(stale.Count == 0, "Take these off the list of window keys without content:\n" + string.Join("\n", stale));
    }

    // The features sit in an assembly above the window framework's; a marked class of an unmarked assembly (this
    // one's fixtures below) never runs in the game.
    [Fact]
    public void TheContentIsLookedForInTheWindowFrameworkAndInTheMarkedFeaturesAssembly()
    {
        Assembly[] expected = [.. new[] { typeof(WindowContentRegistry).Assembly, typeof(CityWindows).Assembly }.Distinct().OrderBy(assembly => assembly.GetName().Name, StringComparer.Ordinal)];

        Assert.Equal(expected, WindowContentRegistry.ContentAssemblies());
    }

    // A window that takes its own picture behind it instead of the blur shows the scene through its backdrop when its
    // content brings none: the inventory and the chapter list stood over a faint city.
    [Fact]
    public void EveryWindowWithABackgroundInsteadOfTheBlurHasContentThatBringsItsBackground()
    {
        var without = WindowFactory.Rows.Where(row => row.Adjustment.HasFlag(WindowAdjustment.BackgroundInsteadOfBlur)).Select(row => row.Content).Distinct()
            .Where(key => windows.GetContentBlueprint(key) is not { } blueprint || blueprint.Instantiate().GetComponent<ContentPanel>() is not IBackgroundImageLoader)
            .ToList();

        Assert.True(without.Count == 0, "These windows show no blur but their content brings no background picture (IBackgroundImageLoader):\n" + string.Join("\n", without));
    }

    // Read from the assemblies' metadata, the marked classes are those reflection finds asking every type, nested ones
    // (this assembly's fixtures below) too.
    [Fact]
    public void TheMarkedClassesReadFromAnAssemblysMetadataAreThoseItsTypesSayTheyAre()
    {
        foreach (Assembly assembly in WindowContentRegistry.ContentAssemblies().Append(typeof(WindowContentLintTests).Assembly))
        {
            Type[] asked = [.. assembly.GetTypes().Where(type => type.IsDefined(typeof(WindowContentAttribute), inherit: false)).OrderBy(type => type.FullName, StringComparer.Ordinal)];

            Assert.NotEmpty(asked);
            Assert.Equal(asked, WindowContentRegistry.MarkedTypes(assembly).OrderBy(type => type.FullName, StringComparer.Ordinal));
        }
    }

    [Theory]
    [InlineData(typeof(NoRegister))]
    [InlineData(typeof(RegisterOfAnotherShape))]
    [InlineData(typeof(RegisterOnAnInstance))]
    [InlineData(typeof(RegisterAnswering))]
    public void AMarkedClassWithoutItsRegisterIsRefusedByName(Type feature)
    {
        var refused = Assert.Throws<InvalidOperationException>(() => WindowContentRegistry.Find([typeof(Marked), feature]));

        Assert.Equal(feature.FullName + " is marked [WindowContent] but has no public static void Register(WindowFactory)", refused.Message);
    }

    [Fact]
    public void OnlyTheMarkedClassesRunAndInTheOrderOfTheirNames()
    {
        WindowContentRegistry.Find([typeof(Unmarked), typeof(Marked), typeof(AlsoMarked)]).ToList().ForEach(register => register(windows));

        Assert.Equal("Marked", windows.GetContentBlueprint(Marked.Key)!.Name);
        Assert.Null(windows.GetContentBlueprint(Unmarked.Key));
    }

    [WindowContent]
    private static class AlsoMarked
    {
        public static void Register(WindowFactory windows) => windows.SetContentBlueprint(Marked.Key, Engine.Blueprints.Blueprint.Create("AlsoMarked", _ => { }));
    }

    [WindowContent]
    private static class Marked
    {
        public const string Key = "ResearchPanel";

        public static void Register(WindowFactory windows) => windows.SetContentBlueprint(Key, Engine.Blueprints.Blueprint.Create("Marked", _ => { }));
    }

    private static class Unmarked
    {
        // A key no feature serves, so that only this class could have given it content.
        public const string Key = "Unmarked Content";

        public static void Register(WindowFactory windows) => windows.SetContentBlueprint(Key, Engine.Blueprints.Blueprint.Create("Unmarked", _ => { }));
    }

    [WindowContent]
    private static class NoRegister
    {
    }

    [WindowContent]
    private static class RegisterOfAnotherShape
    {
        public static void Register(WindowFactory windows, string key) => windows.SetContentBlueprint(key, null);
    }

    [WindowContent]
    private sealed class RegisterOnAnInstance
    {
        public void Register(WindowFactory windows) => windows.SetContentBlueprint(string.Empty, null);
    }

    [WindowContent]
    private static class RegisterAnswering
    {
        public static bool Register(WindowFactory windows) => windows.GetContentBlueprint(string.Empty) != null;
    }
}
