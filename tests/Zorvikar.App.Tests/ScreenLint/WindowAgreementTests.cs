using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The walk's comparison of what a window draws with the server's copy, shown to catch what it is for: a figure one
/// off the server's, a figure no source is stated for, and a list that is not read again after a press changed what
/// it shows; and its table kept honest.
/// </summary>
[LongCases]
public sealed class WindowAgreementTests
{
    private const string Inventory = "BaseItemsPanel";
    private const string OwnedOfARow = "Inventory Row(Clone)/Owned";

    [Fact]
    public void TheInventoryAsItOpensAgreesWithTheServerAndAFigureOneOffIsCaught()
    {
        using var program = new ProgramOnLocalServer("window-agreement-one-off");
        ContentWindow window = OpenOverTheCity(program, Inventory);
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, Server(program)));
        Assert.Contains(WindowAgreement.Figures(program.Engine, window), figure => figure.Path.EndsWith(OwnedOfARow, StringComparison.Ordinal));

        Label owned = FirstLabel(window, OwnedOfARow);
        long held = long.Parse(owned.Text, System.Globalization.CultureInfo.InvariantCulture);
        owned.Text = (held + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        program.StepFor(0.1);

        var wrong = WindowAgreement.Disagreements(program.Engine, window, Server(program));
        (string path, string seen) = Assert.Single(wrong);
        Assert.EndsWith(OwnedOfARow, path, StringComparison.Ordinal);
        Assert.Contains(Inventory, seen, StringComparison.Ordinal);
        Assert.Contains("the server's quantity of the row's item gives " + held, seen, StringComparison.Ordinal);
    }

    [Fact]
    public void AFigureNoSourceIsStatedForFailsNamingItsWindowAndPath()
    {
        using var program = new ProgramOnLocalServer("window-agreement-unstated");
        ContentWindow window = OpenOverTheCity(program, Inventory);
        Label planted = UiObjects.Create<Label>("Planted Figure", window.SceneObject.Transform,
            made => made.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(200f, 40f)));
        planted.Text = "42";
        planted.Transform.SetAsLastSibling();
        program.StepFor(0.1);

        (string path, string seen) = Assert.Single(WindowAgreement.Disagreements(program.Engine, window, Server(program)));

        Assert.Equal("Planted Figure", path);
        Assert.Equal(Inventory + " | Planted Figure reads \"42\": no source is stated for it", seen);
    }

    /// <summary>
    /// What a mission can give, opened as a player opens it from the "view all" of the chapter map's pop-up on the
    /// mission: its first-time reward and its drops read as the data set's documents of the mission the pop-up shows,
    /// and a first-time reward one off them is caught.
    /// </summary>
    [Fact]
    public void AMissionsRewardsViewedFromItsPopupAgreeWithTheDataSetAndOneOffIsCaught()
    {
        const string firstTime = "First Time Reward Bundle(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity";
        using var program = new ProgramOnLocalServer("window-agreement-chances");
        ContentWindow window = OpenOverTheCity(program, "RewardChanceInformationPanel");
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, Server(program)));
        List<WindowFigure> figures = WindowAgreement.Figures(program.Engine, window);
        Assert.Contains(figures, figure => figure.Path.EndsWith(firstTime, StringComparison.Ordinal));
        Assert.Contains(figures, figure => figure.Path.EndsWith("Reward Chance Bundle(Clone)/Message", StringComparison.Ordinal));

        Label quantity = FirstLabel(window, firstTime);
        long given = long.Parse(quantity.Text, System.Globalization.CultureInfo.InvariantCulture);
        quantity.Text = (given + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        program.StepFor(0.1);

        (string path, string seen) = Assert.Single(WindowAgreement.Disagreements(program.Engine, window, Server(program)));
        Assert.EndsWith(firstTime, path, StringComparison.Ordinal);
        Assert.Contains("the data set's first-time reward of the mission viewed, of the tile's kind gives " + given, seen, StringComparison.Ordinal);
    }

    /// <summary>
    /// The inventory swept as the walk sweeps it, with its texts held at what they read when it opened, as a window
    /// that never reads its lists again would hold them: once a press has the server change an item's count, the walk
    /// finds the figure the press left behind, and finds none as the window opens.
    /// </summary>
    [Fact]
    public void TheWalkCatchesAListThatIsNotReadAgainAfterAPress()
    {
        using var program = new ProgramOnLocalServer("window-agreement-stale");

        ScreenLintTests.Sweeps found = ScreenLintTests.Sweep(program, ScreenLintTests.Veteran, HoldTheTexts, row => row.Content == Inventory);

        Assert.DoesNotContain(found.Disagreements, d => d.Key.Contains(" | opened | ", StringComparison.Ordinal));
        Assert.Contains(found.Disagreements, d => d.Key.Contains(" | after ", StringComparison.Ordinal) && d.Seen.Contains("the server's quantity of", StringComparison.Ordinal));
    }

    /// <summary>
    /// A popup over a popup of the same frame, as a profile's alliance button opens another alliance's profile over the
    /// player's: the two windows stand at one path, and each is read for its own figures only.
    /// </summary>
    [Fact]
    public void AWindowOverAnotherAtTheSamePathReadsOnlyItsOwnFigures()
    {
        using var program = new ProgramOnLocalServer("window-agreement-stacked");
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow below = ScreenLintTests.Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == "PlayerProfilePopupPanel"))!;
        program.StepFor(1.5);
        ContentWindow top = ScreenLintTests.Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == "AllianceProfilePanel"))!;
        program.StepFor(1.5);
        Assert.Equal(FrameLint.PathOf(below.SceneObject), FrameLint.PathOf(top.SceneObject));
        Assert.NotEmpty(WindowAgreement.Figures(program.Engine, below));

        List<WindowFigure> figures = WindowAgreement.Figures(program.Engine, top);

        Assert.NotEmpty(figures);
        Assert.All(figures, figure => Assert.True(figure.Label.Transform.IsChildOf(top.SceneObject.Transform), figure + " is not the window's"));
    }

    // Every table entry names a window the factory serves or a feature registers, and no window is both compared and waiting to be.
    // A clock of the whole hours, as the return home counts the primary realm's run down ("2159:59:07"), holds the
    // seconds it reads: a minute or an hour off the server's is caught.
    [Theory]
    [InlineData("2159:59:07", 7_775_947, true)]
    [InlineData("00:00:59", 59, true)]
    [InlineData("2159:59:07", 7_775_887, false)]
    [InlineData("2159:59:07", 7_772_347, false)]
    [InlineData("2160:59:07", 7_775_947, false)]
    public void AClockOfWholeHoursHoldsTheSecondsTheServerLeaves(string shown, long left, bool holds)
    {
        using var engine = Zorvikar.Engine.Testing.TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        var source = new FigureSource("Clock", "Time Remaining", "the end on the server", (_, _) => ExpectedFigure.CountingDown(left));
        var figure = new WindowFigure("Clock", "Time Remaining", shown, new SceneObject("Time Remaining"));

        Assert.Equal(holds, WindowAgreement.Disagreement(figure, source, null!) == null);
    }

    [Fact]
    public void EachEntryOfTheTablesNamesAWindowAndNoneIsOnBoth()
    {
        // The factory's rows, and the windows a feature registers under a content key of its own outside them.
        var keys = WindowFactory.Rows.Select(row => row.Content)
            .Concat(new[] { typeof(WindowFactory).Assembly, typeof(Zorvikar.Client.Features.Inbox.NotificationRowObject).Assembly }
                .SelectMany(assembly => assembly.GetTypes())
                .Select(type => type.GetField("ContentKey", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
                .Where(field => field is { IsLiteral: true }).Select(field => (string)field!.GetRawConstantValue()!))
            .ToHashSet(StringComparer.Ordinal);
        var named = WindowAgreement.NotYetCompared.Select(entry => entry.Split(" | ")[0]).Concat(WindowAgreement.Sources.Select(source => source.Content));
        Assert.DoesNotContain(named, key => !keys.Contains(key));

        var wholeWindows = WindowAgreement.NotYetCompared.Where(entry => !entry.Contains(" | ", StringComparison.Ordinal)).ToHashSet(StringComparer.Ordinal);
        Assert.DoesNotContain(WindowAgreement.Sources, source => wholeWindows.Contains(source.Content));
        Assert.DoesNotContain(WindowAgreement.NotYetCompared, entry => entry.Contains(" | ", StringComparison.Ordinal) && wholeWindows.Contains(entry.Split(" | ")[0]));
    }

    private static ContentWindow OpenOverTheCity(ProgramOnLocalServer program, string content)
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow window = ScreenLintTests.Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == content))!;
        program.StepFor(1.5);
        return window;
    }

    private static ServerCopy Server(ProgramOnLocalServer program) => new(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());

    private static Label FirstLabel(ContentWindow window, string pathEnd)
    {
        var labels = new List<Label>();
        window.SceneObject.GetComponentsInChildren(labels, false);
        return labels.First(label => FrameLint.PathOf(label.SceneObject).EndsWith(pathEnd, StringComparison.Ordinal));
    }

    private static void HoldTheTexts(ContentWindow window)
    {
        if (window.SceneObject.GetComponent<HeldTexts>() == null)
        {
            window.SceneObject.AddComponent<HeldTexts>();
        }
    }

    // Holds each label below the window at the text it first read, once the window has settled: a list not read again.
    private sealed class HeldTexts : Component
    {
        private readonly Dictionary<Label, string> held = [];
        private int frames;

        protected override void OnEnable()
        {
            held.Clear();
            frames = 0;
        }

        protected override void LateUpdate()
        {
            if (++frames < 60)
            {
                return;
            }

            var labels = new List<Label>();
            SceneObject.GetComponentsInChildren(labels, false);
            foreach (Label label in labels)
            {
                if (held.TryGetValue(label, out string? text))
                {
                    label.Text = text;
                }
                else
                {
                    held[label] = label.Text;
                }
            }
        }
    }
}
