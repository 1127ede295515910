using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// Two players on two machines, each client composed as the program composes itself, in one process: the first plays
/// on its bundled server, the second against that server as <c>--server</c> points it; one clock runs the game for both.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class TwoPlayersPlayThroughTests : IDisposable
{
    private const long First = 1001;
    private const long Second = 1002;
    private const string SecondMachine = "a-second-machine";

    // The alliance the data set gives the second player; the first is in none.
    private const long SecondsAlliance = 501;

    private const long ResearchLab = 6009;

    // Where the data set's second player has its city.
    private static readonly (int X, int Y) SecondsCity = (140, 160);

    // A creature's lair of the data set, near the first's home.
    private static readonly (int X, int Y) SkarnLair = (96, 126);

    private readonly string firstFolder = PlayThrough.NewDataFolder("first");
    private readonly string secondFolder = PlayThrough.NewDataFolder("second");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public TwoPlayersPlayThroughTests()
    {
        PlayThrough.BindDevice(firstFolder, First);
        PlayThrough.BindDevice(firstFolder, Second, SecondMachine);
    }

    public void Dispose() => PlayThrough.DeleteDataFolders(firstFolder, secondFolder);

    [Fact]
    public void BothPlayersReachTheirCitiesOnOneServer()
    {
        using var first = new PlayThrough(firstFolder, clock);
        using var second = new PlayThrough(secondFolder, clock, server: first, machineId: SecondMachine);
        SitDown(first, second);

        Assert.Equal([First, Second], [first.Player!.GetUniqueId(), second.Player!.GetUniqueId()]);
        AssertCleanLogs(first, second);
    }

    [Fact]
    public void TheFirstJoinsTheSecondsAllianceByMouseAndTheSecondSeesItArrive()
    {
        using var first = new PlayThrough(firstFolder, clock);
        using var second = new PlayThrough(secondFolder, clock, server: first, machineId: SecondMachine);
        SitDown(first, second);

        JoinTheSecondsAlliance(first, second);

        Assert.Equal(SecondsAlliance, (long)first.ServerCopy(First)["alliance"]!);
        Assert.Equal(SecondsAlliance, first.Context.Read(() => first.Player!.GetAllianceUid()));
        AssertCleanLogs(first, second);
    }

    [Fact]
    public void AMessageToTheAlliancesLeaderGoesFromItsProfileToTheLeadersConversations()
    {
        using var first = new PlayThrough(firstFolder, clock);
        using var second = new PlayThrough(secondFolder, clock, server: first, machineId: SecondMachine);
        SitDown(first, second);
        JoinFromTheFinder(first);

        first.TapBeside("Message", "Leader:");
        first.StepUntil(() => first.Find<ConversationInputPanel>() is { messageInputField: { } field } && first.Engine.WhyNotClickable(field) == null, "the conversation", TimeSpan.FromSeconds(30));
        first.Context.Run(() =>
        {
            first.Engine.TypeInto(first.Find<ConversationInputPanel>()!.messageInputField!, "a word in private");
            first.Engine.ClickText("Send");
        });

        first.StepUntil(() => first.Engine.ShownTexts().Any(shown => shown.Text.Contains("a word in private", StringComparison.Ordinal)), "the line in the conversation", TimeSpan.FromSeconds(30));
        JsonObject conversation = Assert.Single(first.ServerCopy(Second)["conversations"]!.AsArray().OfType<JsonObject>(), held => held.ToJsonString().Contains("a word in private", StringComparison.Ordinal));
        Assert.Contains("\"sender\":" + First, conversation.ToJsonString(), StringComparison.Ordinal);

        // The leader answers from its own private messages, where the conversation with the new member waits.
        OpenChatRoom(second, ChatRoomType.Message);
        second.Tap("Tester");
        second.StepUntil(() => second.Engine.ShownTexts().Any(shown => shown.Text.Contains("a word in private", StringComparison.Ordinal)), "the new member's line", TimeSpan.FromSeconds(30));
        second.StepUntil(() => second.Find<ConversationInputPanel>() is { messageInputField: { } reply } && second.Engine.WhyNotClickable(reply) == null, "the answer's field", TimeSpan.FromSeconds(30));
        second.Context.Run(() => second.Engine.TypeInto(second.Find<ConversationInputPanel>()!.messageInputField!, "a word back"));
        second.Tap("Send");

        first.StepUntil(() => first.Engine.ShownTexts().Any(shown => shown.Text.Contains("a word back", StringComparison.Ordinal)), "the answer in the new member's conversation", TimeSpan.FromSeconds(30));
        JsonObject answered = Assert.Single(first.ServerCopy(First)["conversations"]!.AsArray().OfType<JsonObject>(), held => held.ToJsonString().Contains("a word back", StringComparison.Ordinal));
        Assert.Contains("\"sender\":" + Second, answered.ToJsonString(), StringComparison.Ordinal);
        AssertCleanLogs(first, second);
    }

    [Fact]
    public void AChatLineInTheAllianceRoomPassesBothWays()
    {
        using var first = new PlayThrough(firstFolder, clock);
        using var second = new PlayThrough(secondFolder, clock, server: first, machineId: SecondMachine);
        SitDown(first, second);
        JoinTheSecondsAlliance(first, second);

        // The new member's chat opens on the realm's room; its alliance's room is a tab away.
        OpenChatRoom(first, ChatRoomType.Alliance);
        OpenChatRoom(second, ChatRoomType.Alliance);
        foreach ((PlayThrough says, PlayThrough hears, string line) in new[] { (first, second, "Glad to be here"), (second, first, "Welcome, Tester") })
        {
            Say(says, line);
            hears.StepUntil(() => hears.Engine.ShownTexts().Any(shown => shown.Text.Contains(line, StringComparison.Ordinal)), "\"" + line + "\" in the other's alliance room", TimeSpan.FromSeconds(30));
            Assert.Contains(first.Server.Answers, answer => answer.Call.Path == "/alliance/chat" && answer.ErrorCode == 0 && Uri.UnescapeDataString(answer.Call.Line.Replace('+', ' ')).Contains(line, StringComparison.Ordinal));
        }

        AssertCleanLogs(first, second);
    }

    [Fact]
    public void HelpAskedByTheNewMemberOnItsResearchIsGivenByTheLeader()
    {
        using var first = new PlayThrough(firstFolder, clock);
        using var second = new PlayThrough(secondFolder, clock, server: first, machineId: SecondMachine);
        SitDown(first, second);
        JoinTheSecondsAlliance(first, second);

        // Surveying researched further in the new member's lab, for longer than a free finish; the lab then offers to ask the alliance for help.
        TapStructure(first, ResearchLab);
        ClickAction(first, CityTileActionType.ViewResearch);
        first.Tap("DEVELOPMENT");
        first.Tap("Surveying");
        first.Tap("RESEARCH");
        first.StepUntil(() => Surveying(first) is { } masonry && (long)masonry["upgrade_ts"]! > 0, "the research in the server's copy", TimeSpan.FromSeconds(10));
        long ends = (long)Surveying(first)!["upgrade_ts"]!;
        first.Tap("X");

        StructureCanvasStatusButton? AskForHelp() => first.Engine.Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects).SelectMany(Canvases)
            .FirstOrDefault(canvas => canvas.statusButtonType == StructureStatusButtonType.RequestAllianceHelp)?.GetStatusButton() is { button: { } button } shown
            && first.Engine.WhyNotClickable(button) == null ? shown : null;
        first.StepUntil(() => AskForHelp() is not null, "the lab's help button", TimeSpan.FromSeconds(30));
        first.Context.Run(() => first.Engine.Click(AskForHelp()!.button!));
        first.StepUntil(() => HelpRequests(first).Any(request => (long)request["player"]! == First), "the new member's request on the alliance", TimeSpan.FromSeconds(10));

        // The leader sees one member to help, and helps.
        second.Tap("Help");
        second.Tap("Help All (1)");
        first.StepUntil(() => HelpRequests(first).Single(request => (long)request["player"]! == First)["helpers"]!.AsArray().Any(helper => (long)helper!["player"]! == Second),
            "the leader among the request's helpers", TimeSpan.FromSeconds(10));
        Assert.True((long)Surveying(first)!["upgrade_ts"]! < ends);
        first.StepUntil(() => first.Player!.Controller!.ResearchCache.GetCurrentResearch().Single(research => research.Subtype == "surveying").GetUpgradeTimer()!.GetTimeRemaining() < ends - clock.GetUtcNow().ToUnixTimeSeconds(),
            "the research's timer shortened on the new member's screen", TimeSpan.FromSeconds(10));
        AssertCleanLogs(first, second);
    }

    [Fact]
    public void AnAttackOnTheOthersCityFilesItsReportInBothInboxes()
    {
        using var first = new PlayThrough(firstFolder, clock);
        using var second = new PlayThrough(secondFolder, clock, server: first, machineId: SecondMachine);
        SitDown(first, second);
        HashSet<string> before = [.. Reports(first.ServerCopy(First)).Concat(Reports(first.ServerCopy(Second))).Select(note => note.ToJsonString())];

        // A hundred riflemen sent from the first's city at the second's, found on the world map by its coordinates.
        OpenTheWorld(first);
        GoTo(first, SecondsCity);
        TapCell(first, SecondsCity);
        TapButtonOf(first, "Attack");
        SendTroops(first, 100);
        JsonObject attack = Assert.Single(first.ServerCopy(First)["marches"]!.AsArray())!.AsObject();
        Assert.Contains(Number(attack["intent"]), new[] { (long)MarchIntent.AttackPlayerRaid, (long)MarchIntent.AttackPlayerDestroy, (long)MarchIntent.AttackPlayerCapture });

        // It fights at the city and comes home on the server's clock; each side's inbox holds the report.
        first.PassUntil(() => first.ServerRead(First, state => state["marches"]!.AsArray().Count == 0), "the attack home", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
        JsonNode attackers = Assert.Single(Reports(first.ServerCopy(First)), note => !before.Contains(note.ToJsonString()) && Datum(note, "source") == "interact_attack_city");
        // The defender's inbox holds the warning it was pushed as the attack set out, and the fight's report.
        List<JsonNode> filed = [.. Reports(first.ServerCopy(Second)).Where(note => !before.Contains(note.ToJsonString()))];
        Assert.Equal(["incoming_march", "attacked"], filed.Select(note => Datum(note, "source")));
        JsonNode defenders = filed[1];
        Assert.Equal(("attacked", "1001", "1002"), (Datum(defenders, "source"), Datum(defenders, "owner_uid"), Datum(defenders, "target_owner_uid")));
        Assert.Equal(Datum(attackers, "outcome"), Datum(defenders, "outcome"));

        // Each opens its combat reports and reads the fight: the attacker's as an attack on the second, won or lost,
        // the defender's as an attack by the first with the other outcome.
        bool won = Datum(attackers, "outcome") == "1";
        foreach ((PlayThrough play, long uid, JsonNode report, string line, string outcome) in new[]
        {
            (first, First, attackers, "Attack on Second", won ? "Crushing victory" : "Crushing defeat"),
            (second, Second, defenders, "Attacked by Tester", won ? "Crushing defeat" : "Crushing victory"),
        })
        {
            // The server files the reports as the fight ends; each client hears of its own by a push, which a loaded
            // machine brings any number of frames later, and the inbox lists what the client holds as it opens.
            long id = Number(report["id"]);
            play.StepUntil(() => play.Player!.GetNotifications().Exists(note => note.Id == id), "the report in " + uid + "'s own copy", TimeSpan.FromMinutes(10));
            play.OpenMail();
            play.Tap("Combat");

            // The fight just happened: the report is as old as the game's clock says, in whole minutes. Every frame moves
            // that clock on, however long the list's answer takes to come, so the age is read off the clock at each frame
            // (a second more for the client's own reading of the server's time), and the wait leaves the answer room.
            long sent = Number(report["sent_ts"]);
            play.StepUntil(() => play.Engine.ShownTexts().Any(shown => MinutesAgo(shown.Text) is { } age && age <= ((play.Clock.GetUtcNow().ToUnixTimeSeconds() - sent + 1) / 60)),
                "the report's age on " + uid + "'s screen", TimeSpan.FromMinutes(10));
            play.TapBeside(line, outcome);
            first.StepUntil(() => first.ServerRead(uid, state => (bool)Reports(state).Single(note => Number(note["id"]) == Number(report["id"]))["read"]!),
                "the fight's report read on " + uid + "'s screen", TimeSpan.FromMinutes(10));
        }

        AssertCleanLogs(first, second);
    }

    [Fact]
    [Zorvikar.Client.Tests.Framework.LongCases]
    public void TheNewMemberJoinsTheLeadersRallyAndBothSeeItSetOutAndComeHome()
    {
        using var first = new PlayThrough(firstFolder, clock);
        using var second = new PlayThrough(secondFolder, clock, server: first, machineId: SecondMachine);
        SitDown(first, second);
        JoinTheSecondsAlliance(first, second);
        long riflemen = Riflemen(first.ServerCopy(First));

        // The new member builds an alliance hall from the build list, without which it cannot join a rally.
        first.Tap("Build");
        first.Tap("Tactical");
        first.Tap("Alliance Hall");
        ClickAction(first, CityTileActionType.ConfirmBuildStructure);
        first.StepUntil(() => first.ServerRead(First, state => Hall(state) is not null), "the hall in the server's copy", TimeSpan.FromSeconds(10));
        first.PassUntil(() => first.ServerRead(First, state => Number(Hall(state)!["level"]) == 1 && Number(Hall(state)!["upgrade_ts"]) == 0), "the hall built",
            TimeSpan.FromMinutes(10), TimeSpan.FromSeconds(1));

        // The leader calls a rally on the skarn lair from its world map, gathering for a quarter of an hour.
        OpenTheWorld(second);
        GoTo(second, SkarnLair);
        TapCell(second, SkarnLair);
        TapButtonOf(second, "Rally");
        second.Tap("15m");
        second.Tap("Create Rally");
        first.StepUntil(() => first.ServerRead(Second, state => Hall(state)?.ToJsonString().Contains("rally", StringComparison.Ordinal) == true), "the rally in the leader's hall", TimeSpan.FromSeconds(10));

        // It is asked whether to add its own troops; it leaves the rally to its members.
        second.Tap("Cancel");

        // The new member finds it in its alliance's rally list and joins with fifty riflemen.
        first.Tap("Alliance");
        first.Tap("Rallies");
        first.StepUntil(() => RallyList(first) is { pendingPanel.elements: [{ buttonsElement.joinButton.Button: { } join }] } && first.Engine.WhyNotClickable(join) == null,
            "the leader's rally in the member's list", TimeSpan.FromSeconds(30));
        first.Context.Run(() => first.Engine.Click(RallyList(first)!.pendingPanel!.elements[0].buttonsElement!.joinButton!.Button!));
        first.StepUntil(() => first.Find<MarchTroopComponent>() is { troopInputField: { } field } && first.Engine.WhyNotClickable(field) == null, "the join's troops", TimeSpan.FromSeconds(30));
        first.Context.Run(() => first.Engine.TypeInto(first.Find<MarchTroopComponent>()!.troopInputField!, "50"));
        first.StepFrames(10);
        TapButtonOf(first, "March");
        first.StepUntil(() => first.ServerRead(First, state => Marches(state).Any(march => Number(march!["intent"]) == (long)MarchIntent.JoinRally)), "the join march in the server's copy", TimeSpan.FromSeconds(10));

        // The gathering ends on the server's clock: the rally sets out with the member's riflemen, and both lists show it out.
        first.PassUntil(() => first.ServerRead(Second, state => Marches(state).Any(march => Number(march!["intent"]) == (long)MarchIntent.Rally)), "the rally out", TimeSpan.FromMinutes(30), TimeSpan.FromSeconds(1));
        Assert.Empty(Marches(first.ServerCopy(First)));
        Assert.Equal(riflemen - 50, Riflemen(first.ServerCopy(First)));
        second.Tap("Alliance");
        second.Tap("Rallies");
        foreach (PlayThrough play in new[] { first, second })
        {
            play.StepUntil(() => RallyList(play) is { deployedPanel.elements.Count: 1, pendingPanel.elements.Count: 0 }, "the rally out in " + play.Player!.GetUniqueId() + "'s list", TimeSpan.FromSeconds(30));
        }

        // It fights at the lair and comes home; the member's riflemen that lived come back to its city, and both lists empty.
        first.PassUntil(() => first.ServerRead(Second, state => Marches(state).Count == 0), "the rally home", TimeSpan.FromHours(2), TimeSpan.FromSeconds(1));
        first.StepUntil(() => first.ServerRead(First, state => Riflemen(state) > riflemen - 50), "the member's riflemen home", TimeSpan.FromSeconds(30));
        foreach (PlayThrough play in new[] { first, second })
        {
            play.StepUntil(() => RallyList(play) is { deployedPanel.elements.Count: 0, pendingPanel.elements.Count: 0 }, "the rally gone from " + play.Player!.GetUniqueId() + "'s list", TimeSpan.FromSeconds(60));
        }

        AssertCleanLogs(first, second);
    }

    private static JsonNode? Hall(JsonObject player) =>
        player["cities"]![0]!["structures"]!.AsArray().FirstOrDefault(structure => (string)structure!["subtype"]! == "alliance_hall");

    private static AllianceRallyPanelContent? RallyList(PlayThrough play) => play.Find<AllianceRallyPanelContent>();

    private static JsonArray Marches(JsonObject player) => player["marches"] as JsonArray ?? [];

    private static long Riflemen(JsonObject player) =>
        Number(player["cities"]![0]!["units"]!.AsArray().Single(unit => (string)unit!["subtype"]! == "infantry_t1")!["quantity"]);

    private static string? Datum(JsonNode note, string key) =>
        (string?)note["data"]!.AsArray().FirstOrDefault(datum => (string)datum!["key"]! == key)?["value"];

    private static List<JsonNode> Reports(JsonObject player) =>
        [.. (player["notifications"] as JsonArray ?? []).Where(note => (string)note!["subtype"]! == "march").Select(note => note!)];

    // The minutes of an age shown as "12m ago"; null for any other text.
    private static long? MinutesAgo(string? text) =>
        text is [.., 'm', ' ', 'a', 'g', 'o'] && long.TryParse(text.AsSpan(0, text.Length - "m ago".Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long minutes) ? minutes : null;

    // A number of the server's copy, however it was written.
    private static long Number(JsonNode? value) => long.Parse(value!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private static void OpenTheWorld(PlayThrough play)
    {
        play.Tap("World");
        play.StepUntil(() => SceneTransitionController.Instance is { IsTransitionInProgress: false } && HudStateManager.Instance?.GetState() == HudState.WorldMap
            && CoreWorldMapController.Instance?.IsActive() == true, "the world map", TimeSpan.FromMinutes(1));
        play.StepFrames(30);
    }

    // The world camera moved to a cell by the regions map: its coordinates typed in, then Go to.
    private static void GoTo(PlayThrough play, (int X, int Y) cell)
    {
        play.Tap("Regions");
        play.StepUntil(() => play.Find<RegionMapPanel>() is { xCoordinate.inputField: { } x } && play.Engine.WhyNotClickable(x) is null, "the regions map", TimeSpan.FromSeconds(10));
        RegionMapPanel regions = play.Find<RegionMapPanel>()!;
        play.Context.Run(() =>
        {
            play.Engine.TypeInto(regions.xCoordinate!.inputField!, cell.X.ToString(System.Globalization.CultureInfo.InvariantCulture));
            play.Engine.TypeInto(regions.yCoordinate!.inputField!, cell.Y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        play.StepFrames(10);
        play.Tap("Go to");
        play.StepUntil(() => play.Find<RegionMapPanel>() is null && CoreWorldMapController.Instance?.GetCameraController() is IAdvancedCameraController { } view && !view.IsMoving(),
            "the camera over " + cell, TimeSpan.FromSeconds(20));
        play.StepFrames(30);
    }

    // A tap on the middle of a cell where the world camera shows it.
    private static void TapCell(PlayThrough play, (int X, int Y) cell)
    {
        play.Context.Run(() =>
        {
            System.Numerics.Vector3 world = CoreWorldMapController.Instance!.GetWorldBuilder()!.GetWorldPositionCenter(cell.X, cell.Y);
            System.Numerics.Vector3 screen = CameraManager.GetWorldCameras().camera3D!.WorldToScreenPoint(world);
            play.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
        });
        play.StepUntil(() => WorldMapActionsPanel.ShowOnHud()?.selectedTile is { } selected && (selected.x, selected.y) == cell, "the cell " + cell + " selected", TimeSpan.FromSeconds(5));
        play.StepFrames(15);
    }

    // A tap on the button that carries a shown text (a ring button's caption sits beside its face), once it takes clicks.
    // The riflemen's count typed into the march's troop row, and the march sent.
    private static void SendTroops(PlayThrough first, int count)
    {
        MarchTroopComponent row = first.Find<MarchTroopComponent>()!;
        first.Context.Run(() => first.Engine.TypeInto(row.troopInputField!, count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        first.StepFrames(10);
        TapButtonOf(first, "March");
        first.StepUntil(() => first.ServerRead(First, state => state["marches"]!.AsArray().Count == 1), "the march in the server's copy", TimeSpan.FromSeconds(10));
    }

    private static JsonObject? Surveying(PlayThrough first) =>
        first.ServerCopy(First)["research"]!.AsArray().OfType<JsonObject>().SingleOrDefault(research => (string)research["subtype"]! == "surveying");

    private static List<JsonObject> HelpRequests(PlayThrough first) =>
        [.. (first.Server.World.FindAlliance(SecondsAlliance)!.Copy()["help_requests"] as JsonArray ?? []).OfType<JsonObject>()];

    private static IEnumerable<StructureStatusCanvas> Canvases(Zorvikar.Engine.SceneObject root)
    {
        var found = new List<StructureStatusCanvas>();
        root.GetComponentsInChildren(found, false);
        return found;
    }

    // Both start, answer the consent window and come to their cities; the daily reward pop-up is claimed or closed.
    private static void SitDown(PlayThrough first, PlayThrough second)
    {
        foreach (PlayThrough play in new[] { first, second })
        {
            play.AcceptTheTerms();
        }

        foreach (PlayThrough play in new[] { first, second })
        {
            play.StepUntil(() => SceneTransitionController.Instance is { IsTransitionInProgress: false } && HudStateManager.Instance?.GetState() == HudState.PlayerBase,
                "the city", TimeSpan.FromMinutes(2));
        }

        // Each claims the day's reward from the week the pop-up shows; the second has claimed none before.
        second.StepUntil(() => second.Engine.ShownTexts().Any(shown => shown.Text == "01"), "the second's first day shown", TimeSpan.FromSeconds(30));
        foreach (PlayThrough play in new[] { first, second })
        {
            string unclaimed = first.ServerCopy(play.Player!.GetUniqueId()).ToJsonString();
            ClaimTheDaysReward(play);

            Assert.NotEqual(unclaimed, first.ServerCopy(play.Player!.GetUniqueId()).ToJsonString());
        }
    }

    // The first opens the alliance finder from the bottom bar, views the second's alliance and joins it, takes the
    // chapter's rewards and is left in its new alliance's window.
    private static void JoinFromTheFinder(PlayThrough first)
    {
        first.Tap("Alliance");
        first.Tap("Join");
        first.TapBeside("View", "[SEC] Second Wind");
        first.Tap("Join");
        first.Tap("Continue");
    }

    // The join, then the alliance window closed and the new member's tip tapped away, while the second sees it arrive.
    private static void JoinTheSecondsAlliance(PlayThrough first, PlayThrough second)
    {
        JoinFromTheFinder(first);
        first.Tap("X");

        // The tip is said by a speaker the name plate names.
        first.StepUntil(() => first.Engine.ShownTexts().Any(shown => shown.Text == "Halvern"), "the tip's speaker named", TimeSpan.FromSeconds(30));
        Assert.DoesNotContain(first.Context.Read(() => first.Engine.ShownTexts()), shown => shown.Text == "???");
        TapTheDialogueOn(first, "You joined an alliance. Allies help each other build and fight.");
        second.StepUntil(() => second.Engine.ShownTexts().Any(shown => shown.Text == "Tester joined the alliance."), "the second seeing the first join", TimeSpan.FromMinutes(1));
    }

    // A line typed in the open chat room's field and sent.
    private static void Say(PlayThrough play, string line)
    {
        play.StepUntil(() => play.Find<ChatExpandedPanel>()?.SceneObject.GetComponentInChildren<ChatBaseInputPanel>(includeInactive: false) is { inputField: { } field } && play.Engine.WhyNotClickable(field) == null,
            "the chat's field", TimeSpan.FromSeconds(30));
        play.Context.Run(() => play.Engine.TypeInto(play.Find<ChatExpandedPanel>()!.SceneObject.GetComponentInChildren<ChatBaseInputPanel>(includeInactive: false)!.inputField!, line));
        play.Tap("Send");
    }

    // A dialogue line goes on by a tap anywhere on its panel.
    private static void TapTheDialogueOn(PlayThrough play, string line)
    {
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == line) && play.Find<TutorialDialogPanel>() is { tapButton: { } tap } && play.Engine.WhyNotClickable(tap) == null,
            "the dialogue \"" + line + "\"", TimeSpan.FromSeconds(30));
        play.Context.Run(() => play.Engine.Click(play.Find<TutorialDialogPanel>()!.tapButton!));
        play.StepUntil(() => play.Engine.ShownTexts().All(shown => shown.Text != line), "the dialogue gone", TimeSpan.FromSeconds(30));
    }

    private static void AssertCleanLogs(PlayThrough first, PlayThrough second) =>
        Assert.DoesNotContain(first.Faults.Concat(second.Faults), PlayThroughLog.IsFault);
}
