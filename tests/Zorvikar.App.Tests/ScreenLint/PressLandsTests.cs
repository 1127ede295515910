using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The program headless on its local server, as the data set's veteran: the HUD in each state a player reaches (the
/// shortcut strip open and folded, in the city and on the world map, and the side menu) and every window key opened
/// over the city, each put to the <see cref="HitCheck"/>, so that each press lands on what is drawn under it.
/// </summary>
[LongCases]
public sealed class PressLandsTests
{
    // Long enough for a window's slide and its loads to end, so that what is pressed is what stays on screen.
    private const double SettleSeconds = 1.5;

    // Windows the game opens only over a battle or from a cell's ring on the world map, with what they show given there.
    private static readonly HashSet<string> OpenedElsewhere = new(StringComparer.Ordinal)
    {
        Zorvikar.Client.Features.Battle.Overview.ExpeditionTacticalOverviewPanel.ContentKey,
        Zorvikar.Client.Features.Alliance.Rallies.Start.RallyPanel.ContentKey,
    };

    /// <summary>What the check finds that a window's design keeps, each with why; the list only shrinks.</summary>
    private static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal)
    {
        ["ExpeditionMissionSelectPanel | Frame/Content/ExpeditionMissionSelectPanel(Clone)/Expedition Mission Select Sub Panel(Clone)/Scroll View/Viewport/Background Button | " + HitCheck.TakesUnseen] =
            "the campaign's map behind its missions: a press on the empty map, clear over it, closes the mission's popup",
    };

    // The windows are pressed in parts side by side, each part on a program of its own, a window's part fixed by its
    // place among the factory's window keys; the HUD's states are pressed in the first part.
    private const int Parts = 3;

    private static readonly List<string> WindowKeys = [.. WindowFactory.Rows.Select(row => row.Content).Distinct(StringComparer.Ordinal)];

    public static TheoryData<int> PartCases => [.. Enumerable.Range(0, Parts)];

    [Theory]
    [MemberData(nameof(PartCases))]
    public void EveryPressOfEveryHudStateAndWindowLandsOnWhatIsDrawnUnderIt(int part)
    {
        using var program = new ProgramOnLocalServer("press-lands");
        var findings = new List<ScreenLintFinding>();
        program.StepUntil(() => Settled(HudState.PlayerBase), "the city, uncovered");
        program.StepFor(SettleSeconds);
        if (part == 0)
        {
            findings.AddRange(HudBothWays(program, "city"));
            findings.AddRange(SideMenu(program));
        }

        WindowFactory factory = WindowFactory.Instance!;
        foreach (WindowRow row in WindowFactory.Rows.DistinctBy(row => row.Content).Where(row => PartOf(row.Content) == part))
        {
            if (factory.GetContentBlueprint(row.Content) != null && !OpenedElsewhere.Contains(row.Content))
            {
                findings.AddRange(Window(program, factory, row));
            }
        }

        if (part == 0)
        {
            WorldRingClicks.OpenWorld(program);
            program.StepFor(SettleSeconds);
            findings.AddRange(HudBothWays(program, "world map"));
        }

        var keys = findings.Select(f => f.Key).ToHashSet(StringComparer.Ordinal);
        var fresh = findings.Where(f => !Kept.ContainsKey(f.Key)).DistinctBy(f => f.Key).Select(f => f.ToString()).ToList();
        var stale = Kept.Keys.Where(key => PartOfFinding(key) == part && !keys.Contains(key)).ToList();
        Assert.True(fresh.Count == 0 && stale.Count == 0,
            "Presses that land on what is not drawn under them:\n" + string.Join("\n", fresh) + "\nNo longer found (take them off the list):\n" + string.Join("\n", stale));
    }

    // A finding is named after its window ("the window's key | the widget | the kind"), or after the HUD's state,
    // which the first part presses.
    [Theory]
    [InlineData("ExpeditionMissionSelectPanel | Frame/Background Button | takes", "ExpeditionMissionSelectPanel")]
    [InlineData("HUD city, strip open | City Canvas/HUD | takes", null)]
    public void AKeptFindingIsThePartsThatPressesWhereItWasFound(string key, string? window) =>
        Assert.Equal(window == null ? 0 : PartOf(window), PartOfFinding(key));

    private static int PartOf(string content) => WindowKeys.IndexOf(content) % Parts;

    private static int PartOfFinding(string key)
    {
        string where = key[..key.IndexOf(" | ", StringComparison.Ordinal)];
        return WindowKeys.Contains(where) ? PartOf(where) : 0;
    }

    // The HUD with its shortcut strip open, then folded by its arrow, then open again.
    private static List<ScreenLintFinding> HudBothWays(ProgramOnLocalServer program, string where)
    {
        var found = HitCheck.Check(program.Engine, "HUD " + where + ", strip open", BaseHud.Instance!.SceneObject);
        var arrow = BaseHud.Instance.FrontRightHUDMenu!.mainMenuToggleContainer!.expandedUIToggle!;
        program.Engine.Click(arrow);
        program.StepFor(SettleSeconds);
        found.AddRange(HitCheck.Check(program.Engine, "HUD " + where + ", strip folded", BaseHud.Instance.SceneObject));
        program.Engine.Click(arrow);
        program.StepFor(SettleSeconds);
        return found;
    }

    private static List<ScreenLintFinding> SideMenu(ProgramOnLocalServer program)
    {
        var button = BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!;
        program.Engine.Click(button);
        program.StepUntil(() => MainMenuWindow.Instance?.IsOpen() == true, "the side menu");
        program.StepFor(SettleSeconds);
        var found = HitCheck.Check(program.Engine, "HUD side menu", BaseHud.Instance.SceneObject);
        program.Engine.Click(button);
        program.StepUntil(() => MainMenuWindow.Instance?.IsOpen() != true && program.Shown(HudState.PlayerBase), "the city after the side menu");
        program.StepFor(SettleSeconds);
        return found;
    }

    private static List<ScreenLintFinding> Window(ProgramOnLocalServer program, WindowFactory factory, WindowRow row)
    {
        ContentWindow? window;
        try
        {
            window = ScreenLintTests.Open(factory, row);
            program.StepFor(SettleSeconds);
        }
        catch (Exception)
        {
            // The screen lint's walk reports a window that does not open; here it has nothing to press.
            window = null;
        }

        List<ScreenLintFinding> found = window is { SceneObject.ActiveInHierarchy: true } ? HitCheck.Check(program.Engine, row.Content, window.SceneObject) : [];
        ActivityManager.Close(false);
        program.StepUntil(() => !ActivityManager.HasActivity() && Settled(HudState.PlayerBase), "the city again after " + row.Content);
        return found;
    }

    private static bool Settled(HudState state) =>
        Zorvikar.Client.Core.Transitions.SceneTransitionController.Instance is { IsTransitionInProgress: false } && !LoadingCover.IsCovering
        && HudStateManager.Instance?.GetState() == state && WindowFactory.Instance != null;
}
