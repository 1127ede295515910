using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.CityView;
using Xunit.Abstractions;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The data set's player 1001 on a device that played before, by the engine's input alone on a driven clock: an
/// alliance founded and given credits, a battle pass tier claimed, help asked on a training, an alliance hall built
/// from the build list and a rally on the lair beside home gathered, sent off and brought home on the server's clock,
/// and a campaign mission fought to its end-of-battle panel; then the program is killed and started again on the folder.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class ExistingPlayerAlliancePlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const long Barracks = 6004;
    private const string AllianceCredits = "currency8";
    private const string FirstMission = "chapter_1_mission_0";
    private static readonly (int X, int Y) Lair = (96, 126);

    private readonly string folder = PlayThrough.NewDataFolder("alliance");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));
    private readonly ITestOutputHelper output;

    public ExistingPlayerAlliancePlayThroughTests(ITestOutputHelper output)
    {
        this.output = output;
        PlayThrough.BindDevice(folder, Veteran);
    }

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void AnAllianceOfOnesOwnItsRallyThePassAndACampaignMissionAreKeptWhenTheProgramIsKilled()
    {
        var watch = Stopwatch.StartNew();
        DateTimeOffset started = clock.GetUtcNow();
        JsonObject before;
        long alliance;
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);
            ClaimTheDaysReward(play);

            alliance = FoundAnAlliance(play);
            DonateCredits(play, alliance);
            ClaimTheFirstPassTier(play);
            AskHelpOnATraining(play, alliance);
            BuildAnAllianceHall(play);
            RallyOnTheLair(play);
            FightTheFirstMission(play);

            before = play.ServerCopy(Veteran);
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }
        finally
        {
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        Assert.Equal(before.ToJsonString(), again.ServerCopy(Veteran).ToJsonString());
        WaitForTheCity(again);
        Assert.Equal(alliance, again.Context.Read(() => Player.GetCurrentPlayer()!.GetAllianceUid()));
        Assert.Equal(1, again.Context.Read(() => Player.GetCurrentPlayer()!.GetBattleChapter("chapter_1")!.GetMissions()[0].TotalCompleted));
        again.Tap("Pass");
        again.StepUntil(() => again.Engine.ShownTexts().Any(shown => shown.Text == "Season One"), "the pass", TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(again.Context.Read(() => again.Engine.ShownTexts()), shown => shown.Text == "Claim");
        Assert.Equal(1L, Number(PassContribution(again.ServerCopy(Veteran))["claimed_tier"]));
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
        output.WriteLine($"wall {watch.Elapsed}, game {clock.GetUtcNow() - started}");
    }

    // The join page's create tab: a name and a tag typed, then Create; the founder leads the new alliance.
    private static long FoundAnAlliance(PlayThrough play)
    {
        play.Tap("Alliance");
        play.Tap("Create");
        TypeInto(play, "Fields/Name/", "Iron Vanguard");
        TypeInto(play, "Fields/Tag/", "IVG");
        TapIn(play, "Create", "Create Alliance Page");
        play.StepUntil(() => play.ServerRead(Veteran, state => state["alliance"] is { } made && Number(made) > 0), "the new alliance in the server's copy", TimeSpan.FromSeconds(10));
        long alliance = Number(play.ServerCopy(Veteran)["alliance"]);
        Assert.Equal("Iron Vanguard", (string?)play.Server.World.FindAlliance(alliance)!.Copy()["name"]);
        play.Tap("X");

        // The alliance objective's reward, offered once the window is closed.
        play.Tap("Continue");
        return alliance;
    }

    // Contribute on the information page: the amount stepped up from the least, then given.
    private static void DonateCredits(PlayThrough play, long alliance)
    {
        long held = Currency(play.ServerCopy(Veteran), AllianceCredits);
        play.Tap("Alliance");
        TapIn(play, "Contribute", "Contribute Button");
        TapIn(play, "+", "Popup");
        TapIn(play, "Contribute", "Donate Button");
        play.StepUntil(() => play.ServerRead(Veteran, state => Currency(state, AllianceCredits) < held), "the donation in the server's copy", TimeSpan.FromSeconds(10));
        long given = held - Currency(play.ServerCopy(Veteran), AllianceCredits);
        Assert.Equal(given, Currency(play.Server.World.FindAlliance(alliance)!.Copy(), AllianceCredits));
        Assert.Equal(held - given, play.Context.Read(() => Player.GetCurrentPlayer()!.CurrencySet!.Quantity(AllianceCredits)));
        play.Tap("X");
    }

    // The pass's first tier, reached with no points, claimed from its row.
    private static void ClaimTheFirstPassTier(PlayThrough play)
    {
        play.Tap("Pass");
        play.Tap("Claim");
        play.StepUntil(() => play.ServerRead(Veteran, state => state["battle_pass_contrib"] is JsonArray { Count: > 0 }), "the claimed tier in the server's copy", TimeSpan.FromSeconds(10));
        Assert.Equal(1L, Number(PassContribution(play.ServerCopy(Veteran))["claimed_tier"]));
        Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "BATTLE PASS");
        play.Tap("Continue");
        play.Tap("X");
    }

    // Riflemen trained, then the alliance asked for help from the training's row in the base operations.
    private static void AskHelpOnATraining(PlayThrough play, long alliance)
    {
        TapStructure(play, Barracks);
        ClickAction(play, CityTileActionType.TrainUnits);
        play.Tap("200");
        play.Tap("TRAIN");
        play.Tap("X");

        HudLeftSidebarButton operations = play.Find<HudLeftSidebarButton>()!;
        play.Context.Run(() => play.Engine.Click(operations.button!));
        play.StepFrames(30);
        HudExpandedTimerComponent? Helpable() => play.Context.Read(() => AllLive<HudExpandedTimerComponent>(play)
            .FirstOrDefault(row => row.GetState() == TimerButtonState.AllianceHelp && play.Engine.WhyNotClickable(row.GetButton()!.Button!) is null));
        play.StepUntil(() => Helpable() is not null, "a timer that takes help", TimeSpan.FromSeconds(10));
        play.Context.Run(() => play.Engine.Click(Helpable()!.GetButton()!.Button!));
        play.StepUntil(() => play.Server.World.FindAlliance(alliance)!.Copy()["help_requests"] is JsonArray { Count: > 0 }, "the help request in the server's copy", TimeSpan.FromSeconds(10));
        play.Context.Run(() => play.Engine.Click(operations.button!));
        play.StepFrames(30);
    }

    // The alliance hall from the build list's tactical tab, placed where the city offers it, built on the clock.
    private static void BuildAnAllianceHall(PlayThrough play)
    {
        play.Tap("Build");
        play.Tap("Tactical");
        play.Tap("Alliance Hall");
        ClickAction(play, CityTileActionType.ConfirmBuildStructure);
        play.StepUntil(() => play.ServerRead(Veteran, state => Hall(state) is not null), "the hall in the server's copy", TimeSpan.FromSeconds(10));
        play.PassUntil(() => play.ServerRead(Veteran, state => Hall(state) is { } hall && Number(hall["level"]) == 1 && Number(hall["upgrade_ts"]) == 0),
            "the hall built", TimeSpan.FromMinutes(10), TimeSpan.FromSeconds(5));
        play.StepFrames(60);
    }

    // The lair's ring's Rally, the rally created and the leader's own troops added; then the rally gathers, sets out,
    // fights and comes home, all on the server's clock.
    private static void RallyOnTheLair(PlayThrough play)
    {
        long home = HomeRiflemen(play.ServerCopy(Veteran));
        play.Tap("World");
        play.StepUntil(() => HudStateManager.Instance?.GetState() == HudState.WorldMap && SceneTransitionController.Instance is { IsTransitionInProgress: false }, "the world map", TimeSpan.FromMinutes(1));
        play.StepFrames(60);
        TapTheCell(play, Lair);
        ClickRing(play, WorldTileActionType.Rally);
        play.Tap("Create Rally");
        play.StepUntil(() => play.ServerRead(Veteran, state => Hall(state) is { } hall && Number(hall["rally_start_ts"]) > 0), "the rally gathering in the server's copy", TimeSpan.FromSeconds(10));
        play.Tap("OK");
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Skarn Lair"), "the rally listed by its target", TimeSpan.FromSeconds(10));
        TapIn(play, "Join", "Alliance Rally Row");
        TypeInto(play, "Troop Input Field", "100");
        play.Tap("March");

        // The march set-up goes back to the rally list, closed to watch the world map.
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Rallies"), "the rally list again", TimeSpan.FromSeconds(10));
        play.Tap("X");

        play.PassUntil(() => play.ServerRead(Veteran, state => Hall(state)?["unit_groups"] is JsonArray { Count: 1 }), "the leader's troops in the rally", TimeSpan.FromMinutes(3), TimeSpan.FromSeconds(5));
        play.PassUntil(() => play.ServerRead(Veteran, state => Marches(state).Any(march => Number(march["intent"]) == 15)), "the rally on its march", TimeSpan.FromMinutes(6), TimeSpan.FromSeconds(5));
        Assert.Null(Hall(play.ServerCopy(Veteran))!["rally_start_ts"]);
        play.StepUntil(() => Player.GetCurrentPlayer()!.GetMarches().Any(march => march.Intent == MarchIntent.Rally), "the rally's march on the client", TimeSpan.FromSeconds(10));
        play.PassUntil(() => play.ServerRead(Veteran, state => Marches(state).Count == 0 && HomeRiflemen(state) == home),
            "the rally's troops home", TimeSpan.FromMinutes(15), TimeSpan.FromSeconds(5));
        play.StepUntil(() => Player.GetCurrentPlayer()!.GetMarches().Count == 0, "no march left on the client", TimeSpan.FromSeconds(10));
        play.Tap("City");
        WaitForTheCity(play);
    }

    // The campaign shortcut, the chapter's first mission, a squad of one picked and placed, Start, and auto battle to
    // the end-of-battle panel; Continue goes back to the city and the campaign.
    private static void FightTheFirstMission(PlayThrough play)
    {
        play.Tap("Campaigns");
        play.Tap("Tropical Trail");
        ExpeditionMissionSelectButton mission = play.Context.Read(() => AllLive<ExpeditionMissionSelectButton>(play)[0]);
        play.Context.Run(() => play.Engine.Click(mission.button!));
        play.StepFrames(30);
        play.Tap("Continue");
        play.Tap("Go to squad select");
        play.Tap("Halvern");
        TapIn(play, "+", "Selected Squad Component");
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Halvern" && UiTestPaths.PathOf(shown.Label.SceneObject).Contains("Carrier Selected", StringComparison.Ordinal)),
            "the carrier in the squad", TimeSpan.FromSeconds(10));
        play.Tap("<");
        play.Tap("Start");

        play.StepUntil(() => BattleController.Instance is { CurrentGameState: GameBattleState.ActionSelection } battle && battle.IsPlayerTurn()
            && MinigameBaseHud.Instance?.battleHudInstance is MinigameBattleBaseHud { autoBattleToggle.Toggle: { } toggle } && play.Engine.WhyNotClickable(toggle) is null,
            "the squad's first turn", TimeSpan.FromMinutes(2));
        play.Context.Run(() => play.Engine.Click(((MinigameBattleBaseHud)MinigameBaseHud.Instance!.battleHudInstance!).autoBattleToggle!.Toggle!));
        play.StepUntil(() => play.Find<ExpeditionEndBattlePanel>() is { continueButton.Button: { } done } && play.Engine.WhyNotClickable(done) is null,
            "the end-of-battle panel", TimeSpan.FromMinutes(20));
        play.StepUntil(() => play.ServerRead(Veteran, state => MissionRecord(state) is { } record && Number(record["total_completed"]) == 1), "the mission in the server's copy", TimeSpan.FromSeconds(10));
        Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Replay");
        play.Tap("Continue");

        // Back in the city, the campaign's windows open again on the chapter, the mission won a star.
        WaitForTheCity(play);
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "1/3"), "the chapter's missions with the star won", TimeSpan.FromSeconds(30));
        play.Tap("X");
    }

    /// <summary>Taps a shown text whose widget lies under a part of the screen named by <paramref name="under"/>.</summary>
    private static void TapIn(PlayThrough play, string text, string under)
    {
        Transform? Carrier()
        {
            ShownText? shown = play.Engine.ShownTexts().LastOrDefault(candidate => candidate.Text == text && UiTestPaths.PathOf(candidate.Label.SceneObject).Contains(under, StringComparison.Ordinal));
            Transform? carrier = shown is null ? null : (ExecuteEvents.GetEventHandler<IPointerClickHandler>(shown.Label.SceneObject) ?? shown.Label.SceneObject).Transform;
            return carrier is not null && play.Engine.WhyNotClickable(carrier) is null ? carrier : null;
        }

        play.StepUntil(() => Carrier() is not null, "a tappable \"" + text + "\" in " + under, TimeSpan.FromSeconds(30));
        play.Context.Run(() => play.Engine.Click(Carrier()!));
        play.StepFrames(30);
    }

    /// <summary>Types into the shown field under the part of the screen named by <paramref name="under"/>.</summary>
    private static void TypeInto(PlayThrough play, string under, string text)
    {
        InputField? Field() => AllLive<InputField>(play).FirstOrDefault(field => UiTestPaths.PathOf(field.SceneObject).Contains(under, StringComparison.Ordinal));
        play.StepUntil(() => Field() is { } field && play.Engine.WhyNotClickable(field) is null, "the field " + under, TimeSpan.FromSeconds(10));
        play.Context.Run(() => play.Engine.TypeInto(Field()!, text));
        play.StepFrames(30);
    }

    private static List<T> AllLive<T>(PlayThrough play)
        where T : class
    {
        var found = new List<T>();
        foreach (SceneObject root in play.Engine.Scenes.LoadedScenes.Append(play.Engine.Scenes.PersistentScene).SelectMany(scene => scene.RootObjects))
        {
            var some = new List<T>();
            root.GetComponentsInChildren(some, false);
            found.AddRange(some);
        }

        return found;
    }

    /// <summary>Taps the world map where its camera shows the middle of the cell.</summary>
    private static void TapTheCell(PlayThrough play, (int X, int Y) cell)
    {
        Vector2 at = play.Context.Read(() =>
        {
            Vector3 world = CoreWorldMapController.Instance!.GetWorldBuilder()!.GetWorldPositionCenter(cell.X, cell.Y);
            Vector3 screen = CameraManager.GetWorldCameras().camera3D!.WorldToScreenPoint(world);
            return new Vector2(screen.X, play.Engine.Engine.Screen.Height - screen.Y);
        });
        play.Context.Run(() => play.Engine.ClickAt(at.X, at.Y));
        play.StepFrames(30);
    }

    /// <summary>Clicks the ring's button for that action, once the ring stands over the tapped cell.</summary>
    private static void ClickRing(PlayThrough play, WorldTileActionType action)
    {
        WorldTileActionButton? Button() => WorldMapActionsPanel.ShowOnHud()?.GetButton(action) is { button: { } button } found
            && found.SceneObject.ActiveInHierarchy && play.Engine.WhyNotClickable(button) is null ? found : null;

        play.StepUntil(() => Button() is not null, "the ring's " + action, TimeSpan.FromSeconds(10));
        play.Context.Run(() => play.Engine.Click(Button()!.button!));
        play.StepFrames(30);
    }

    // A number of the server's copy, however it was written.
    private static long Number(JsonNode? value) => long.Parse(value!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private static long Currency(JsonObject holder, string subtype) =>
        holder["currencies"]?.AsArray().FirstOrDefault(currency => (string)currency!["subtype"]! == subtype) is { } found ? Number(found["quantity"]) : 0;

    private static JsonNode PassContribution(JsonObject player) => player["battle_pass_contrib"]!.AsArray()[0]!;

    private static JsonNode? Hall(JsonObject player) =>
        player["cities"]![0]!["structures"]!.AsArray().FirstOrDefault(structure => (string)structure!["subtype"]! == "alliance_hall");

    private static List<JsonNode> Marches(JsonObject player) => [.. (player["marches"] as JsonArray ?? []).Select(march => march!)];

    private static long HomeRiflemen(JsonObject player) =>
        player["cities"]![0]!["units"]!.AsArray().Where(unit => (string)unit!["subtype"]! == "infantry_t1").Sum(unit => Number(unit!["quantity"]));

    private static JsonNode? MissionRecord(JsonObject player) =>
        player["battle_chapters"]!.AsArray().SelectMany(chapter => chapter!["missions"]!.AsArray()).FirstOrDefault(mission => (string)mission!["subtype"]! == FirstMission);
}
