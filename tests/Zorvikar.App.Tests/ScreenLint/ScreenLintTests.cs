using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The program headless on its local server, as the data set's players: every window key opened over the city in
/// turn, and the HUD in each state a player reaches, each checked by <see cref="ScreenLintChecks"/> and its drawn frame,
/// every layer at once, by <see cref="FrameLint"/>. What it finds
/// fails the test unless the list in the other part of this class names it; a name on that list that is no longer
/// found fails too, so the list only shrinks.
/// </summary>
[LongCases]
public sealed partial class ScreenLintTests
{
    public const string Veteran = "veteran";
    public const string VeteranInAlliance = "veteran in alliance";
    public const string NewPlayer = "new player";
    public const string VeteranInAdvent = "veteran in the advent calendar";

    // Long enough for a window's slide and its loads to end, so that what is checked is what stays on screen.
    private const double SettleSeconds = 1.5;

    /// <summary>The windows of one part, each opened over the city with its tabs turned to.</summary>
    [Theory]
    [MemberData(nameof(LintCases))]
    public void EveryWindowOfThePlayerPassesTheScreenLint(string player, int part) => Lint(player, part);

    /// <summary>The HUD in each state a player reaches, and the windows opened in a scene of their own.</summary>
    [Theory]
    [LongCases]
    [InlineData(Veteran)]
    [InlineData(VeteranInAlliance)]
    [InlineData(NewPlayer)]
    [InlineData(VeteranInAdvent)]
    public void EveryHudStateOfThePlayerPassesTheScreenLint(string player) => Lint(player, null);

    // The player's case over the windows of the part, or with none the HUD's case.
    private static void Lint(string player, int? part)
    {
        string? data = player == NewPlayer ? NewPlayerPastTheTutorial() : null;
        // The data set's advent calendar runs in December: on its third day the calendar's window shows three days due.
        TimeProvider? clock = player == VeteranInAdvent ? new AdventWindowProgram.ShiftedClock(AdventWindowProgram.DayThree - DateTimeOffset.UtcNow) : null;
        List<ScreenLintFinding> findings;
        HashSet<string> walked;
        try
        {
            Action<LocalGameServer>? setUp = player switch { VeteranInAlliance => JoinAlliance, Veteran => EarnBattlePassTiers, _ => null };
            if (part is { } own && (InPart(Zorvikar.Client.Features.Marches.MarchBoostSpeedPanel.ContentKey, own, LintParts) || InPart(Zorvikar.Client.Features.WorldMap.Troops.MarchTroopInfoPanel.ContentKey, own, LintParts)))
            {
                setUp += SendAMarchOut;
            }

            if (part == null && player == Veteran)
            {
                setUp += ResearchUnderWay;
            }

            using var program = new ProgramOnLocalServer("screen-lint", data, player == NewPlayer, setUp, serverClock: clock);
            (findings, walked) = Run(program, player, part);
        }
        finally
        {
            if (data != null)
            {
                Directory.Delete(data, recursive: true);
            }
        }

        AssertListed(player, findings, key => Owns(key, player, part, walked));
    }

    // What the case found fails unless the list names it; a name of the case's on the list no longer found fails too.
    // A case that is one part of the player's is told what is its own: each part also sees what another reports.
    private static void AssertListed(string player, List<ScreenLintFinding> findings, Func<string, bool>? owns = null)
    {
        owns ??= key => key.StartsWith(player + " | ", StringComparison.Ordinal);
        findings = [.. FirstOfEachFrameFault(findings).Where(f => owns(f.Key))];
        var keys = findings.Select(f => f.Key).ToHashSet(StringComparer.Ordinal);
        var fresh = findings.Where(f => !StillFound.ContainsKey(f.Key)).DistinctBy(f => f.Key).Select(f => f.ToString()).Order(StringComparer.Ordinal).ToList();
        var stale = StillFound.Keys.Where(key => key.StartsWith(player + " | ", StringComparison.Ordinal) && owns(key) && !keys.Contains(key)).Order(StringComparer.Ordinal).ToList();
        Assert.True(fresh.Count == 0 && stale.Count == 0,
            "The screen lint found faults a player would see:\n" + string.Join("\n", fresh)
            + "\nNo longer found (take them off the list):\n" + string.Join("\n", stale));
    }

    /// <summary>
    /// A copy of the served data set whose new player has played the first-time tutorials as the data set's first player
    /// has, so that a new device opens on a new player's city rather than on the tutorial's battle.
    /// </summary>
    private static string NewPlayerPastTheTutorial()
    {
        string source = Path.Combine(AppContext.BaseDirectory, "LocalServerData");
        string into = Path.Combine(Path.GetTempPath(), "zorvikar-screen-lint-data-" + Guid.NewGuid().ToString("N"));
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(into, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        JsonNode veteran = JsonNode.Parse(File.ReadAllText(Path.Combine(into, "player.json")))!;
        string newPlayerFile = Path.Combine(into, "new_player.json");
        JsonNode newPlayer = JsonNode.Parse(File.ReadAllText(newPlayerFile))!;
        newPlayer["tutorials"] = veteran["tutorials"]!.DeepClone();
        File.WriteAllText(newPlayerFile, newPlayer.ToJsonString());
        return into;
    }

    /// <summary>
    /// The data set's alliance 501 with the player as its leader, who may give the alliance's items, with an alliance
    /// hall of the player's own to call rallies from.
    /// </summary>
    internal static void JoinAlliance(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
    {
        state["alliance"] = 501;
        state["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "leader", "position": 4, "permissions": [{"subtype": "leave"}, {"subtype": "rally"}, {"subtype": "grant_alliance_item"}]}""");
        Home(state)["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6101, ["level"] = 1, ["x"] = -7, ["y"] = 4 });
    });

    /// <summary>
    /// The data set's battle pass running for the veteran, begun a day ago and a month from its end, with its first
    /// four tiers reached and the first two claimed on the regular track, so that the pass's window shows tiers claimed,
    /// tiers to claim and tiers still ahead.
    /// </summary>
    internal static void EarnBattlePassTiers(LocalGameServer server)
    {
        const long Day = 86400;
        long now = server.UnixNow;
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            JsonObject pass = state["_battle_passes"]!["active"]!.AsArray().OfType<JsonObject>().First();
            pass["start_ts"] = now - Day;
            pass["end_ts"] = now + (30 * Day);
            long points = server.World.Definitions.Get("battle_pass", (string)pass["subtype"]!, "tiers")!.Value[3].GetProperty("points_required").GetInt64();
            state["battle_pass_contrib"] = new JsonArray(new JsonObject
            {
                ["subtype"] = "battle_pass_contrib", ["battle_pass"] = (long)pass["uid"]!, ["points"] = points, ["premium"] = false,
                ["claimed_tier"] = 2L, ["claimed_premium_tier"] = 0L, ["end_ts"] = now + (30 * Day),
            });
        });
    }

    /// <summary>
    /// The veteran's drill research three hours from its end, so that the city's first view holds a timer on the
    /// research lab at the back of the city, the farthest from the camera.
    /// </summary>
    internal static void ResearchUnderWay(LocalGameServer server)
    {
        long ends = server.UnixNow + (3 * 3600);
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
            state["research"]!.AsArray().OfType<JsonObject>().First(research => (string?)research["subtype"] == "drill")["upgrade_ts"] = ends);
    }

    /// <summary>The player in alliance 501, whose other leader, 1002, calls a rally on the lair beside the player's city, gathering for a quarter hour.</summary>
    internal static void JoinAllianceWithARally(LocalGameServer server)
    {
        JoinAlliance(server);
        CallRallyOnTheLair(server);
    }

    // As "/structure/rally" opens one at 1002's alliance hall.
    private static void CallRallyOnTheLair(LocalGameServer server)
    {
        long gathersUntil = server.UnixNow + 900;
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            JsonObject hall = Home(state)["structures"]!.AsArray().OfType<JsonObject>().First(structure => (string?)structure["subtype"] == "alliance_hall");
            hall["rally_start_ts"] = gathersUntil;
            hall["rally_duration"] = 900;
            hall["rally_capacity"] = 1000;
            hall["rally_target_x"] = 96;
            hall["rally_target_y"] = 126;
            hall["rally_target_type"] = "location";
            hall["rally_target_name"] = "skarn_lair";
            hall["rally_assigned_carriers"] = new JsonArray();
        });
    }

    private static JsonObject Home(JsonNode player) => player["cities"]!.AsArray().OfType<JsonObject>().First(city => (string?)city["subtype"] == "home");

    // The windows of the part over the city, or with none the HUD in each state and the windows opened in their own
    // scene; with the window keys the window parts walk, to tell whose a finding is.
    private static (List<ScreenLintFinding> Findings, HashSet<string> Walked) Run(ProgramOnLocalServer program, string player, int? part)
    {
        var findings = new List<ScreenLintFinding>();
        HudState first = HudState.PlayerBase;
        program.StepUntil(() => Settled(first), "the city, uncovered");
        program.StepFor(SettleSeconds);
        List<ScreenLintFinding> hud = CheckHud(program, player, first);
        findings.AddRange(hud);
        var hudAlone = hud.Select(f => f.Path + " | " + f.Kind).ToHashSet(StringComparer.Ordinal);
        if (part == null)
        {
            findings.AddRange(CheckSideMenu(program, player));
            findings.AddRange(CheckBaseOperations(program, player));
        }

        // The create-rally window first: the ring offers it on the lair only while the alliance has rallies to spare,
        // and the rally the windows below are opened on is then called.
        if (player == VeteranInAlliance)
        {
            if (part == null)
            {
                findings.AddRange(CheckCreateRally(program, player));
            }

            CallRallyOnTheLair(program.Server);
        }

        findings.AddRange(FindOtherMember(program, player));
        findings.AddRange(FindRally(program, player));
        FindRecommended(program);
        WindowFactory factory = WindowFactory.Instance!;
        HashSet<string> walked = WalkedOverTheCity(factory);
        if (part is int own)
        {
            foreach (WindowRow row in WindowFactory.Rows.DistinctBy(row => row.Content).Where(row => walked.Contains(row.Content) && InPart(row.Content, own, LintParts)))
            {
                findings.AddRange(CheckWindow(program, player, factory, row, first, hudAlone));
            }

            return (findings, walked);
        }

        findings.AddRange(CheckZoomedOut(program, player, Zorvikar.Client.Assets.Scenes.CamType.City));
        findings.AddRange(CheckStructureSelected(program, player));
        findings.AddRange(CheckBuildPlacement(program, player));
        WorldRingClicks.OpenWorld(program);
        program.StepFor(SettleSeconds);
        findings.AddRange(CheckHud(program, player, HudState.WorldMap));
        findings.AddRange(CheckZoomedOut(program, player, Zorvikar.Client.Assets.Scenes.CamType.World));
        findings.AddRange(CheckTileSelected(program, player));
        findings.AddRange(CheckRegionView(program, player));
        findings.AddRange(CheckBattle(program, player));
        return (findings, walked);
    }

    private static bool Settled(HudState state) =>
        Zorvikar.Client.Core.Transitions.SceneTransitionController.Instance is { IsTransitionInProgress: false } && !LoadingCover.IsCovering
        && HudStateManager.Instance?.GetState() == state && WindowFactory.Instance != null;

    private static List<ScreenLintFinding> CheckHud(ProgramOnLocalServer program, string player, HudState state) =>
    [
        .. ScreenLintChecks.Check(program.Engine, player + " | HUD " + state, BaseHud.Instance!.SceneObject, false, []),
        .. CheckFrame(program, player + " | HUD " + state, FrameScope.Screen),
    ];

    private static List<ScreenLintFinding> CheckWindow(ProgramOnLocalServer program, string player, WindowFactory factory, WindowRow row, HudState state, HashSet<string> hudAlone)
    {
        string where = player + " | " + row.Content;
        ContentWindow? window;
        try
        {
            window = Open(factory, row);
            program.StepFor(SettleSeconds);
            AwaitAnswers(program, row.Content);
        }
        catch (Exception thrown)
        {
            return [new(where, ".", "does not open", thrown.GetType().Name + ": " + thrown.Message)];
        }

        List<ScreenLintFinding> found = window == null || !window.SceneObject.ActiveInHierarchy
            ? [new(where, ".", "is not shown", "the window is not active after it was shown")]
            : [.. ScreenLintChecks.Check(program.Engine, where, window.SceneObject, true, Backdrops(window)), .. HudOver(program, where, hudAlone, [window.SceneObject, .. Backdrops(window)]),
                .. CheckFrame(program, where, WindowScope(program, window)), .. CheckTabs(program, where, window)];
        ActivityManager.Close(false);
        program.StepUntil(() => !ActivityManager.HasActivity() && Settled(state), "the city again after " + row.Content);
        return found;
    }

    // What a window asks the server for (an alliance's profile, its leader's portrait) comes after any number of frames
    // on a loaded machine: the lint looks once the client holds no command waiting or unanswered, and gives what the
    // answers began a settle's time of its own.
    private static void AwaitAnswers(ProgramOnLocalServer program, string content)
    {
        if (!CommandsInFlight())
        {
            return;
        }

        program.StepUntil(() => !CommandsInFlight(), "the answers " + content + " asked for");
        program.StepFor(SettleSeconds);
    }

    private static bool CommandsInFlight() =>
        Zorvikar.Client.Core.GameClient.GetManager()?.GetNetworkHandler().GetCommandHandler() is { } commands
        && (commands.GetCommandQueue().Count() > 0 || commands.GetRequestQueue().NumRequestsProcessing() > 0);

    // What the HUD shows while the window is open (its currency bar is the window's), beyond what it shows over the
    // city alone.
    private static List<ScreenLintFinding> HudOver(ProgramOnLocalServer program, string where, HashSet<string> hudAlone, List<SceneObject> above) =>
    [
        .. ScreenLintChecks.Check(program.Engine, where + " HUD", BaseHud.Instance!.SceneObject, false, [], above)
            .Where(f => !hudAlone.Contains(f.Path + " | " + f.Kind)),
        // A custom overlay keeps a gap of its own height at the top, which the Parts fix, for the bar above it.
        .. BaseHud.Instance.HeaderBarInstance is { SceneObject.ActiveInHierarchy: true } bar && above[0].GetComponent<ZorvikCustomOverlayWindow>() == null
            ? ScreenLintChecks.CheckShownWith(program.Engine, where + " HUD", bar.SceneObject, above[0], [.. above.Skip(1)])
            : [],
    ];

    // Each other tab of the window's tab rows, turned to by a click on it as a player turns to it.
    private static List<ScreenLintFinding> CheckTabs(ProgramOnLocalServer program, string where, ContentWindow window)
    {
        var found = new List<ScreenLintFinding>();
        var rows = new List<FlexibleTabContainer>();
        window.SceneObject.GetComponentsInChildren(rows, false);
        for (int r = 0; r < rows.Count; r++)
        {
            FlexibleTabContainer row = rows[r];
            int first = row.GetEnabledTabIndex();
            for (int i = 0; i < (row.tabs?.Length ?? 0); i++)
            {
                if (i == first || row.GetTab(i)?.GetButton() is not { } button || !button.SceneObject.ActiveInHierarchy
                    || program.Engine.WhyNotClickable(button) != null)
                {
                    continue;
                }

                program.Engine.Click(button);
                program.StepFor(SettleSeconds);
                if (window.SceneObject.ActiveInHierarchy)
                {

                    string tab = where + " tab " + (rows.Count > 1 ? r + "." : string.Empty) + i;
                    found.AddRange(ScreenLintChecks.Check(program.Engine, tab, window.SceneObject, true, Backdrops(window)));
                    found.AddRange(CheckFrame(program, tab, WindowScope(program, window)));
                }
            }
        }

        return found;
    }

    /// <summary>
    /// The window of the row, opened as the game opens it: by the game's own opener where the table of openers names
    /// one, else handed what the game hands it and shown as a window or a popup.
    /// </summary>
    internal static ContentWindow? Open(WindowFactory factory, WindowRow row)
    {
        ContentWindow? window = factory.Result(row.Method)?.window;
        if (window == null)
        {
            return null;
        }

        GiveSubject(window);
        if (!(Openers.TryGetValue(row.Content, out Opener? open) && open(window)))
        {
            ActivityManager.Show(window, IsPopup(factory, row) ? PanelType.Popup : PanelType.Window, false);
        }

        return window;
    }

    /// <summary>
    /// What the game hands a window before it shows it, where the window shows nothing without it: squad select is
    /// opened from a mission's briefing, on that mission, and draws its squad scene behind itself; the daily rewards'
    /// windows are filled before they are shown.
    /// </summary>
    internal static void GiveSubject(ContentWindow? window)
    {
        switch (window?.ContentPanel)
        {
            case Zorvikar.Client.Features.Campaign.Squads.SquadSelectPanel squads
                when Zorvikar.Client.Ui.Presentation.Battles.CarrierBattleUtils.GetPellanChapters() is [var chapter, ..]:
                squads.Init([], chapter, 0, 0, 0);
                break;
            // The day's reward and the advent calendar are filled as the daily reward's offer fills them.
            case Zorvikar.Client.Features.Campaign.DailyRewardsPanel daily:
                daily.Init();
                break;
            case Zorvikar.Client.Features.Campaign.SpecialDailyRewardPanel advent:
                advent.Init();
                break;
        }
    }

    // A popup's template is opened as the game opens popups: over the window under it, with its dimmed layer.
    internal static bool IsPopup(WindowFactory factory, WindowRow row) =>
        row.Template == WindowFactory.GlobalPopupTemplate || factory.GetTemplate(row.Template) == ZorvikWindowBlueprints.Popup
        || factory.GetTemplate(row.Template) == ZorvikWindowBlueprints.Bookmark || factory.GetTemplate(row.Template) == ZorvikWindowBlueprints.FittedPopup;

    // What may stand between a window and the scene: the HUD's blur and background picture, the dimmed layers laid
    // under popups, and the window a popup was opened over (a chapter's map under a mission's rewards), which covers the
    // HUD's menus as it does alone.
    private static List<SceneObject> Backdrops(ContentWindow window)
    {
        var backdrops = new List<SceneObject>();
        if (ActivityManager.GetCurrentActivity()?.GetStack() is { } stack)
        {
            backdrops.AddRange(Enumerable.Range(0, stack.Count()).Select(stack.ElementAt).Select(data => data?.Panel).OfType<ContentWindow>()
                .Where(below => !ReferenceEquals(below, window) && below.SceneObject.ActiveInHierarchy).Select(below => below.SceneObject));
        }

        if (BaseHud.Instance?.panelBackgroundBlur is { } blur)
        {
            backdrops.Add(blur.SceneObject);
        }

        if (BaseHud.Instance?.panelBackground is { } background)
        {
            backdrops.Add(background.SceneObject);
        }

        var layers = new List<CoreBackgroundPanel>();
        window.SceneObject.Parent?.GetComponentsInChildren(layers, false);
        backdrops.AddRange(layers.Select(layer => layer.SceneObject));
        return backdrops;
    }
}
