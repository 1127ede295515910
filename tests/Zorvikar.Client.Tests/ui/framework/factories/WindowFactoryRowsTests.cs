/*
 * Checks the getters of WindowFactory against the table in WindowFactory.Rows, both by calling
 * them on a running rig and by reading the source text that declares them. The constructor gives
 * the rig's factory a plain test panel for the rows' content keys, so the getters answer without a
 * feature's real content. The main test runs once per row: it finds the getter by reflection and
 * compares the window it answers with the row's flags, layer and result kind. xUnit builds a new
 * instance, and so a new rig, for each test, while the blueprints are static and shared.
 */
using System.Text.RegularExpressions;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Layers;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Framework.Factories;

public sealed class WindowFactoryRowsTests : IDisposable
{
    /// <summary>
    /// Several rows may name the same content, so the keys are made distinct first: ToDictionary
    /// would throw on a repeated one.
    /// </summary>
    private static readonly Dictionary<string, Blueprint> Contents = WindowFactory.Rows.Select(row => row.Content).Distinct()
        .ToDictionary(content => content, content => Blueprint.Create(content, root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<RowPanel>();
        }));

    private readonly GameWindowRig rig = new();

    public WindowFactoryRowsTests()
    {
        foreach ((string content, Blueprint blueprint) in Contents)
        {
            rig.Factory.SetContentBlueprint(content, blueprint);
        }
    }

    public void Dispose() => rig.Dispose();

    public static TheoryData<string> Methods => [.. WindowFactory.Rows.Select(row => row.Method)];

    /// <summary>
    /// A nullable WindowResult comes back boxed as the plain WindowResult or as null, which is why
    /// WindowOf can match on the type alone; null ends in its exception.
    /// </summary>
    private object? Call(string method) => typeof(WindowFactory).GetMethod(method)!.Invoke(rig.Factory, null);

    private static ContentWindow WindowOf(object? answer) => answer switch
    {
        WindowResult<ZorvikContentPanel> result => result.window,
        ContentWindow window => window,
        _ => throw new InvalidOperationException("no window"),
    };

    [Theory]
    [MemberData(nameof(Methods))]
    public void EachGetterPairsItsContentWithItsTemplateOnceAndSetsTheWindowUp(string method)
    {
        // Single also fails when two rows name the same getter.
        WindowRow row = WindowFactory.Rows.Single(candidate => candidate.Method == method);

        ContentWindow window = WindowOf(Call(method));
        ContentWindow again = WindowOf(Call(method));

        Assert.Same(window, again);
        Assert.False(window.SceneObject.ActiveSelf);
        // An instance is named after its blueprint plus a suffix, so with the suffix taken off the
        // name is the content key again and tells which blueprint the panel came from.
        Assert.Equal(row.Content, window.GetContentPanel()!.SceneObject.Name.Replace(Blueprint.InstanceSuffix, string.Empty).Trim());
        Assert.Equal(row.Kind == WindowResultKind.Result, Call(method) is WindowResult<ZorvikContentPanel>);
        var game = Assert.IsAssignableFrom<ZorvikWindow>(window);
        if (row.OverlayCheck)
        {
            Assert.IsAssignableFrom<ZorvikOverlayWindow>(window);
        }

        if (row.Adjustment.HasFlag(WindowAdjustment.TransparentBackground))
        {
            var overlay = (ZorvikOverlayWindow)window;
            Assert.False(overlay.BackgroundImage!.Enabled);

            // The scene behind is dimmed under the header, so the title reads clear of the heads-up display's bar.
            Assert.True(overlay.backgroundTintImage!.Enabled);
            // The header may stand below the top spacer, in a column of its own: the tint comes before that column.
            Transform headerBranch = overlay.header!.Transform;
            // Sibling indexes compare only under one parent, so the climb ends at the overlay's
            // direct child: with the header in a column of the overlay it moves up once, and the
            // column's index is the one compared.
            while (headerBranch.Parent != overlay.Transform)
            {
                headerBranch = headerBranch.Parent!;
            }

            Assert.True(overlay.backgroundTintImage.Transform.SiblingIndex < headerBranch.SiblingIndex);
        }
        // Either flag alone turns the blur off; a row with neither must have it on.
        Assert.Equal(!row.Adjustment.HasFlag(WindowAdjustment.NoBlur) && !row.Adjustment.HasFlag(WindowAdjustment.BackgroundInsteadOfBlur), game.isBackgroundBlurEnabled);
        Assert.Equal(row.Adjustment.HasFlag(WindowAdjustment.DarkBlurClosingAtOnce), game.PreventAnimateClose() && game.DarkBlur());
        Transform expectedParent = row.Layer == SceneCanvasGroupLayer.Critical ? rig.Scene.GetCriticalTransform()! : rig.Scene.GetWindowTransform()!;
        Assert.Same(expectedParent, window.Transform.Parent);
    }

    // A getter answers the row of its own name; one whose name has no row would throw on the press that opens it.
    [Fact]
    public void EveryGetterOfTheFactoryAnswersTheRowOfItsOwnName()
    {
        string source = File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, ClientProjects.SourcePath("ui/framework/WindowFactory.Getters.cs")));
        var getters = Regex.Matches(source, @"public (?:virtual )?[\w<>?]+ (\w+)\(\)\s*=>\s*(?:Window|Result)\(nameof\((\w+)\)\);")
            .Select(match => (Name: match.Groups[1].Value, Row: match.Groups[2].Value))
            .ToList();

        // Counts the indented lines that begin with public, which leaves out a class declared at
        // the left margin. A getter written in a form the pattern above can't read makes the two
        // counts differ instead of slipping by unchecked.
        Assert.Equal(Regex.Matches(source, @"^[ \t]+public\b", RegexOptions.Multiline).Count, getters.Count);
        Assert.All(getters, getter => Assert.Equal(getter.Name, getter.Row));
        Assert.Equal(WindowFactory.Rows.Select(row => row.Method).Order(StringComparer.Ordinal), getters.Select(getter => getter.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AGetterWithoutItsContentLogsOneErrorNamingItAndAnswersNull()
    {
        // Takes back the content the constructor set, so the row is there but its blueprint isn't.
        rig.Factory.SetContentBlueprint("ResearchPanel", null);
        var log = Zorvikar.Client.Tests.Framework.LogCapture.Start();

        Assert.Null(rig.Factory.GetResearchWindow());

        Assert.Equal(["GetResearchWindow: the content blueprint \"ResearchPanel\" is not set"], log.Errors);
        log.Dispose();
    }

    [Fact]
    public void TheTwoAssistWindowsHoldTwoPanelsAndTheSpecialDailyRewardsWindowIsOne()
    {
        WindowResult<ZorvikContentPanel> assist = rig.Factory.GetAllianceAssistWindow()!.Value;
        WindowResult<ZorvikContentPanel> itemAssist = rig.Factory.GetAllianceItemAssistWindow()!.Value;

        Assert.NotSame(assist.contentPanel, itemAssist.contentPanel);
        Assert.NotSame(assist.window, itemAssist.window);
        Assert.NotNull(rig.Factory.GetSpecialDailyRewardsWindow());
    }

    /// <summary>A game screen standing for every row's content.</summary>
    private sealed class RowPanel : ZorvikContentPanel
    {
        public override void SetHeader()
        {
        }
    }
}
