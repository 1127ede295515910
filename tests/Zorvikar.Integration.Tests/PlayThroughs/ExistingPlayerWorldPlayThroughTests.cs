using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The data set's player 1001 out on the world map, played by the engine's input alone on a driven clock: an attack
/// on the raider camp near home and its report, a gather at the iron mine, a scout of another player's city, a march
/// recalled on its way, and the city teleported; then the program is killed and started again on the same folder.
/// With a second player on the same server, that player's march is offered for scouting while it gathers.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class ExistingPlayerWorldPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const long SecondPlayer = 1002;
    private const long HomeCity = 5001;
    private const string SecondMachine = "a-second-machine";
    private const string ScoutReport = "Your scout reached the Home City of Second.";
    private const string Metal = "currency4";
    private const string Gems = "currency1";
    private const string RecallItem = "march_recall";

    // The data set's places near the veteran's home at (100, 120), and the second player's city.
    private static readonly (int X, int Y) RaiderCamp = (104, 126);
    private static readonly (int X, int Y) IronMine = (110, 126);
    private static readonly (int X, int Y) SecondCity = (140, 160);
    private static readonly (int X, int Y) NewHome = (104, 120);
    private static readonly (int X, int Y) DeepMine = (410, 420);

    private readonly string folder = PlayThrough.NewDataFolder("world");
    private readonly string secondFolder = PlayThrough.NewDataFolder("world-second");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public ExistingPlayerWorldPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder, secondFolder);

    [Fact]
    [Zorvikar.Client.Tests.Framework.LongCases]
    public void AnExistingPlayersMarchesOnTheWorldMapAreKeptWhenTheProgramIsKilled()
    {
        JsonObject before;
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);
            ClaimTheDaysReward(play);
            OpenTheWorld(play);

            // An attack on the raider camp, a carrier at the head of a hundred riflemen. A place is not scouted.
            TapCell(play, RaiderCamp);
            Assert.DoesNotContain(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Scout");
            TapButtonOf(play, "Attack");
            AddCarrier(play, "pellan_halvern");
            SendTroops(play, 100);
            JsonObject attack = OnlyMarch(play.ServerCopy(Veteran));
            Assert.Equal((long)MarchIntent.AttackNpc, Number(attack["intent"]));
            Assert.Equal([3L], attack["carriers"]!.AsArray().Select(carrier => Number(carrier!["id"])));
            Assert.Equal(100, Units(play.ServerCopy(Veteran)));

            // The march fights at the camp as it arrives and comes home on the server's clock, with no command sent.
            int reports = Reports(play.ServerCopy(Veteran)).Count;
            play.PassUntil(() => play.ServerRead(Veteran, state => Number(OnlyMarch(state)["stage"]) == (long)MarchStage.Returning), "the fight at the camp", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
            JsonNode report = Assert.Single(Reports(play.ServerCopy(Veteran)).Skip(reports), note => Datum(note, "source") == "interact_attack_npc");
            Assert.Equal(("raider_camp", "100", false), (Datum(report, "subtype"), Datum(report, "attacker_unit_infantry_t1_1001"), (bool)report["read"]!));
            play.StepUntil(() => Player.GetCurrentPlayer()!.GetMarches().SingleOrDefault() is { Stage: MarchStage.Returning }, "the attack coming home on the screen", TimeSpan.FromSeconds(10));
            play.PassUntil(() => play.ServerRead(Veteran, state => Marches(state).Count == 0), "the attack home", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
            Assert.True(Units(play.ServerCopy(Veteran)) > 100, "riflemen home in the server's copy");
            play.StepUntil(() => Player.GetCurrentPlayer()!.GetMarches().Count == 0, "the attack home on the screen", TimeSpan.FromSeconds(10));

            // A gather at the iron mine, home with its load. A hundred riflemen carry 1,000, more than the mine's 600,
            // so the gather stays the hour and a half the mine's 600 take at 400 an hour, and brings the 600 home.
            long metal = Currency(play.ServerCopy(Veteran), Metal);
            int beforeGather = Reports(play.ServerCopy(Veteran)).Count;
            TapCell(play, IronMine);
            TapButtonOf(play, "Gather");
            SendTroops(play, 100);
            Assert.Equal((long)MarchIntent.Gather, Number(OnlyMarch(play.ServerCopy(Veteran))["intent"]));
            play.PassUntil(() => play.ServerRead(Veteran, state => Number(OnlyMarch(state)["stage"]) == (long)MarchStage.Interacting), "the gather at the mine", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
            JsonObject gathering = OnlyMarch(play.ServerCopy(Veteran));
            Assert.Equal(5400, Number(gathering["stage_complete_ts"]) - Number(gathering["stage_start_ts"]));
            play.PassUntil(() => play.ServerRead(Veteran, state => Marches(state).Count == 0), "the gather home", TimeSpan.FromHours(2), TimeSpan.FromSeconds(2));
            Assert.Equal(metal + 600, Currency(play.ServerCopy(Veteran), Metal));
            play.StepUntil(() => Player.GetCurrentPlayer()!.CurrencySet!.Quantity(Metal) == play.ServerRead(Veteran, state => Currency(state, Metal)), "the load on the screen", TimeSpan.FromSeconds(10));
            JsonNode gathered = Assert.Single(Reports(play.ServerCopy(Veteran)).Skip(beforeGather), note => Datum(note, "source") == "interact_gather");
            Assert.Equal("600", Datum(gathered, "currency_currency4"));

            // The attack's report, found in the mail's combat list and opened: the server marks it read.
            ReadReport(play, "Attack on Raider Camp", Number(report["id"]));
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Your attack on Raider Camp succeeded.");

            // The gather's report, the newest of the list's gathering reports and so the top one, names the metal and says how much came home.
            play.Context.Run(() =>
            {
                ShownText newest = play.Engine.ShownTexts().Where(shown => shown.Text == "Gathering report").MinBy(shown => shown.Centre.Y)!;
                play.Engine.ClickAt(newest.Centre.X, newest.Centre.Y);
            });
            play.StepUntil(() => play.ServerRead(Veteran, state => (bool)Reports(state).Single(note => Number(note["id"]) == Number(gathered["id"]))["read"]!), "the gather's report read in the server's copy", TimeSpan.FromMinutes(10));
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Your march gathered Metal.");
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "600 Metal");
            play.Tap("X");

            // The second player's city, without a shield, gone to by the regions map's coordinates and scouted.
            Assert.True(Number(play.ServerCopy(SecondPlayer)["cities"]![0]!["shield_until_ts"]) < clock.GetUtcNow().ToUnixTimeSeconds());
            GoTo(play, SecondCity);
            TapCell(play, SecondCity);
            TapButtonOf(play, "Scout");
            play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "A scout takes no troops: it reports what stands at the target."), "the scout page", TimeSpan.FromSeconds(10));
            reports = Reports(play.ServerCopy(Veteran)).Count;
            TapButtonOf(play, "March");
            play.StepUntil(() => play.ServerRead(Veteran, state => Marches(state).Count == 1), "the scout in the server's copy", TimeSpan.FromSeconds(10));
            JsonObject scout = OnlyMarch(play.ServerCopy(Veteran));
            Assert.Equal(((long)MarchIntent.AttackScout, SecondCity.X, SecondCity.Y), (Number(scout["intent"]), (int)Number(scout["destination_x"]), (int)Number(scout["destination_y"])));
            play.PassUntil(() => play.ServerRead(Veteran, state => Marches(state).Count == 0), "the scout home", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
            JsonNode scouting = Assert.Single(Reports(play.ServerCopy(Veteran)).Skip(reports), note => Datum(note, "source") == "interact_scout");
            Assert.Equal("1002", Datum(scouting, "target_owner_uid"));
            ReadReport(play, ScoutReport, Number(scouting["id"]));
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Scout report");
            play.Tap("X");

            // Back home, an attack sent again, found from the operations sidebar, picked on its way and recalled.
            GoTo(play, (100, 120));
            TapCell(play, RaiderCamp);
            TapButtonOf(play, "Attack");
            SendTroops(play, 50);
            long gems = Currency(play.ServerCopy(Veteran), Gems);
            long sent = Number(OnlyMarch(play.ServerCopy(Veteran))["id"]);
            Assert.False((bool)OnlyMarch(play.ServerCopy(Veteran))["free_recall"]!);
            TapWhereShown(play, "1/3");
            TapWhereShown(play, "Marching");
            TapMarch(play, sent);
            TapButtonOf(play, "Recall");

            // Without a recall item in the bag, the window's price buys one and the march turns back with it.
            play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Turns a march on its way back home at once."), "the recall window", TimeSpan.FromSeconds(10));
            Assert.Equal(0, Item(play.ServerCopy(Veteran), RecallItem));
            TapButtonOf(play, "50");
            play.StepUntil(() => play.ServerRead(Veteran, state => Number(OnlyMarch(state)["stage"]) == (long)MarchStage.Returning), "the march turned back in the server's copy", TimeSpan.FromSeconds(10));
            Assert.Equal((gems - 50, 0L), (Currency(play.ServerCopy(Veteran), Gems), Item(play.ServerCopy(Veteran), RecallItem)));
            play.StepUntil(() => Player.GetCurrentPlayer()!.GetMarches().SingleOrDefault() is { Stage: MarchStage.Returning }, "the march coming back on the screen", TimeSpan.FromSeconds(10));
            play.PassUntil(() => play.ServerRead(Veteran, state => Marches(state).Count == 0), "the recalled march home", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
            Assert.DoesNotContain(Reports(play.ServerCopy(Veteran)), note => Datum(note, "id") == sent.ToString(System.Globalization.CultureInfo.InvariantCulture) && Datum(note, "source") == "interact_attack_npc");
            Assert.Equal(200 - 28, Units(play.ServerCopy(Veteran)));

            // The city teleported to a free cell near home, the teleport bought at the window's price.
            TapCell(play, NewHome);
            TapButtonOf(play, "Teleport");
            play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Moves the home city to a chosen free cell of its realm."), "the teleport window", TimeSpan.FromSeconds(10));
            gems = Currency(play.ServerCopy(Veteran), Gems);
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Buy and use");
            TapButtonOf(play, "100");
            play.StepUntil(() => play.ServerRead(Veteran, state => Home(state) == NewHome), "the city at its new place in the server's copy", TimeSpan.FromSeconds(10));
            Assert.Equal((gems - 100, 0L), (Currency(play.ServerCopy(Veteran), Gems), Item(play.ServerCopy(Veteran), "city_teleport")));
            play.StepUntil(() => DrawnHomes() is [var drawn] && drawn == NewHome, "the city drawn at its new place", TimeSpan.FromSeconds(30));

            before = play.ServerCopy(Veteran);
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }
        finally
        {
            play.Kill();
        }

        // Started again on the folder: the server's copy as it was, both reports in the mail, the city at its new place.
        using var again = new PlayThrough(folder, clock);
        Assert.Equal(before.ToJsonString(), again.ServerCopy(Veteran).ToJsonString());
        WaitForTheCity(again);
        again.OpenMail();
        again.Tap("Combat");
        again.StepUntil(() => again.Engine.ShownTexts().Any(shown => shown.Text == "Attack on Raider Camp") && again.Engine.ShownTexts().Any(shown => shown.Text == ScoutReport),
            "both reports in the mail", TimeSpan.FromSeconds(10));
        again.Tap("X");
        OpenTheWorld(again);
        again.StepUntil(() => DrawnHomes() is [var drawn] && drawn == NewHome, "the city drawn at its new place", TimeSpan.FromSeconds(30));
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    [Fact]
    public void AnotherPlayersMarchOnTheMapIsOfferedForScouting()
    {
        PlayThrough.BindDevice(folder, SecondPlayer, SecondMachine);
        using var play = new PlayThrough(folder, clock);
        using var second = new PlayThrough(secondFolder, clock, server: play, machineId: SecondMachine);
        play.AcceptTheTerms();
        second.AcceptTheTerms();
        WaitForTheCity(play);
        WaitForTheCity(second);
        ClaimTheDaysReward(play);
        second.Tap("X");

        // The second player sends a gather to the iron mine near the veteran's home.
        OpenTheWorld(second);
        GoTo(second, IronMine);
        TapCell(second, IronMine);
        TapButtonOf(second, "Gather");
        SendTroops(second, 100, play, SecondPlayer);
        long gather = Number(OnlyMarch(play.ServerCopy(SecondPlayer))["id"]);

        // On the veteran's map, the march picked on its way is offered nothing; gathering at the mine, it is offered
        // for scouting and for attack.
        OpenTheWorld(play);
        GoTo(play, ((IronMine.X + SecondCity.X) / 2, (IronMine.Y + SecondCity.Y) / 2));
        TapMarch(play, SecondPlayer, gather);
        play.StepUntil(() => WorldMapSelectionController.Instance?.Selection.GetSelectedMarch()?.Id == gather, "the second player's march picked", TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Scout");
        play.PassUntil(() => play.ServerRead(SecondPlayer, state => Number(OnlyMarch(state)["stage"]) == (long)MarchStage.Interacting), "the gather at the mine", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
        GoTo(play, IronMine);
        TapMarch(play, SecondPlayer, gather);
        Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Attack");
        TapButtonOf(play, "Scout");
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "A scout takes no troops: it reports what stands at the target."), "the scout page", TimeSpan.FromSeconds(10));

        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        Assert.DoesNotContain(second.Faults, PlayThroughLog.IsFault);
    }

    // A connection ready again starts the shown realm afresh: its grids are dropped and asked for again a moment later.
    // The mine tapped at once is picked with nothing known of it, and its ring offers the gather once its grid is stored.
    [Fact]
    public void ACellTappedBeforeItsGridCameShowsItsRingOnceTheGridIsStored()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);
        OpenTheWorld(play);
        GoTo(play, DeepMine);

        play.Context.Run(() => ((DefaultWorldMapController)CoreWorldMapController.Instance!).OnTcpStateChange(null,
            new Zorvikar.Client.Framework.Network.TcpConnectionStateEventArgs(Zorvikar.Client.Framework.Network.TcpConnectionState.Ready, Zorvikar.Client.Framework.Network.TcpDisconnectReason.None)));
        Assert.Null(play.Context.Read(() => Zorvikar.Client.Data.Rules.SharedWorldMapUtils.GetRealmCache(CoreWorldMapController.Instance!.GetViewingRealm())?.GetGridDataFromTile(DeepMine.X, DeepMine.Y)));
        TapCell(play, DeepMine);
        TapButtonOf(play, "Gather");

        play.StepUntil(() => play.Find<MarchTroopComponent>() is not null, "the gather's troops", TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    /// <summary>Opens a report from the mail's combat list by its line and waits for the server to mark it read.</summary>
    private static void ReadReport(PlayThrough play, string line, long id)
    {
        play.OpenMail();
        play.Tap("Combat");
        play.Tap(line);
        // The read mark is a command and its answer, which a loaded machine brings after any number of frames, each of
        // which moves the game's clock on: the wait leaves it room.
        play.StepUntil(() => play.ServerRead(Veteran, state => (bool)Reports(state).Single(note => Number(note["id"]) == id)["read"]!), "the report read in the server's copy", TimeSpan.FromMinutes(10));
    }

    /// <summary>The cells where the world map draws the veteran's home.</summary>
    private static List<(int X, int Y)> DrawnHomes() =>
        [.. CoreWorldMapController.Instance!.GetWorldMapObjectPoolManager().GetObjectPools()
            .SelectMany(pool => pool.GetActiveObjects())
            .OfType<WorldMapCityObject>()
            .Where(city => city.GetCity()?.GetUniqueId() == HomeCity && city.SceneObject.ActiveInHierarchy)
            .Select(city => (city.GetX(), city.GetY()))];

    internal static void OpenTheWorld(PlayThrough play)
    {
        play.Tap("World");
        play.StepUntil(() => SceneTransitionController.Instance is { IsTransitionInProgress: false } && HudStateManager.Instance?.GetState() == HudState.WorldMap
            && CoreWorldMapController.Instance?.IsActive() == true, "the world map", TimeSpan.FromMinutes(1));
        play.StepFrames(30);
    }

    /// <summary>Moves the world camera to a cell by the regions map: its coordinates typed in, then Go to.</summary>
    private static void GoTo(PlayThrough play, (int X, int Y) cell)
    {
        play.Tap("Regions");
        play.StepUntil(() => play.Find<RegionMapPanel>() is { xCoordinate.inputField: { } x } && play.Engine.WhyNotClickable(x) is null, "the regions map", TimeSpan.FromSeconds(10));
        RegionMapPanel regions = play.Find<RegionMapPanel>()!;
        play.Context.Run(() => play.Engine.TypeInto(regions.xCoordinate!.inputField!, cell.X.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        play.Context.Run(() => play.Engine.TypeInto(regions.yCoordinate!.inputField!, cell.Y.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        play.StepFrames(10);
        play.Tap("Go to");
        play.StepUntil(() => play.Find<RegionMapPanel>() is null && CoreWorldMapController.Instance?.GetCameraController() is IAdvancedCameraController { } view && !view.IsMoving(),
            "the camera over " + cell, TimeSpan.FromSeconds(20));
        play.StepFrames(30);
    }

    /// <summary>
    /// Taps the middle of a cell where the world camera shows it, until the cell is picked: a roaming brakka that walked
    /// onto it takes the tap instead, and a moment later it has walked on.
    /// </summary>
    internal static void TapCell(PlayThrough play, (int X, int Y) cell)
    {
        bool Picked() => WorldMapActionsPanel.ShowOnHud()?.selectedTile is { } selected && (selected.x, selected.y) == cell;
        for (int attempt = 0; !play.Context.Read(Picked); attempt++)
        {
            Assert.True(attempt < 10, "the cell " + cell + " picked, not " + play.Context.Read(() => WorldMapActionsPanel.ShowOnHud()?.selectedTile?.ToString() ?? "nothing"));
            play.Context.Run(() =>
            {
                Vector3 world = CoreWorldMapController.Instance!.GetWorldBuilder()!.GetWorldPositionCenter(cell.X, cell.Y);
                Vector3 screen = CameraManager.GetWorldCameras().camera3D!.WorldToScreenPoint(world);
                play.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
            });
            play.StepFrames(45);
        }
    }

    /// <summary>Taps the leader of one of the player's marches where the world camera shows it.</summary>
    private static void TapMarch(PlayThrough play, long id) => TapMarch(play, Veteran, id);

    /// <summary>Taps the leader of a march where the world camera shows it, once it is on the screen and the camera at rest.</summary>
    internal static void TapMarch(PlayThrough play, long owner, long id)
    {
        Vector2? Leader()
        {
            if (CoreWorldMapController.Instance?.MarchController?.GetMarch(owner, id)?.GetWorldObject() is not Zorvikar.Client.Features.WorldMap.View.WorldMapMarchObject { Leader: { } leader }
                || CoreWorldMapController.Instance.GetCameraController() is not IAdvancedCameraController { } view || view.IsMoving())
            {
                return null;
            }

            Vector3 screen = CameraManager.GetWorldCameras().camera3D!.WorldToScreenPoint(leader.Transform.Position);
            var point = new Vector2(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
            // Clear of the HUD's bars and buttons along the screen's edges.
            var screenSize = new Vector2(Zorvikar.Engine.Runtime.Screen.Width, Zorvikar.Engine.Runtime.Screen.Height);
            return point.X > screenSize.X / 4 && point.X < screenSize.X * 3 / 4 && point.Y > screenSize.Y / 4 && point.Y < screenSize.Y * 3 / 4 ? point : null;
        }

        // The leader walks on the frames' time, so the wait takes longer frames rather than jumps of the game's clock.
        double frame = play.FrameSeconds;
        play.FrameSeconds = 0.5;
        try
        {
            play.StepUntil(() => Leader() is not null, "the march in the middle of the screen", TimeSpan.FromMinutes(10));
        }
        finally
        {
            play.FrameSeconds = frame;
        }

        play.Context.Run(() => play.Engine.ClickAt(Leader()!.Value.X, Leader()!.Value.Y));
        play.StepFrames(30);
    }

    /// <summary>Taps where a text shows, on whatever face it is drawn over.</summary>
    private static void TapWhereShown(PlayThrough play, string text)
    {
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == text), "\"" + text + "\" shown", TimeSpan.FromSeconds(10));
        play.Context.Run(() =>
        {
            Vector2 centre = play.Engine.ShownTexts().Last(shown => shown.Text == text).Centre;
            play.Engine.ClickAt(centre.X, centre.Y);
        });
        play.StepFrames(30);
    }

    /// <summary>Adds the carrier from the march's pick list: a tap picks it, a second takes it.</summary>
    private static void AddCarrier(PlayThrough play, string subtype)
    {
        play.Tap("Add Carrier");
        play.StepUntil(() => play.Find<MarchCarrierSelectPanel>()?.GetCarrierContainer()?.GetCarrierListElement(subtype) is { } row && play.Engine.WhyNotClickable(row) is null,
            "the carrier in the pick list", TimeSpan.FromSeconds(10));
        CarrierListInfoElement row = play.Find<MarchCarrierSelectPanel>()!.GetCarrierContainer()!.GetCarrierListElement(subtype)!;
        play.Context.Run(() => play.Engine.Click(row));
        play.StepFrames(5);
        play.Context.Run(() => play.Engine.Click(row));
        play.StepUntil(() => play.Find<MarchCarrierSelectPanel>() is null, "the pick list closed", TimeSpan.FromSeconds(10));
        play.StepFrames(15);
    }

    /// <summary>Types the riflemen's count into the march's troop row and sends the march.</summary>
    internal static void SendTroops(PlayThrough play, int count) => SendTroops(play, count, play, Veteran);

    /// <summary>The same for a player whose server another run holds.</summary>
    private static void SendTroops(PlayThrough play, int count, PlayThrough server, long player)
    {
        int marches = Marches(server.ServerCopy(player)).Count;
        MarchTroopComponent row = play.Find<MarchTroopComponent>()!;
        play.Context.Run(() => play.Engine.TypeInto(row.troopInputField!, count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        play.StepFrames(10);
        TapButtonOf(play, "March");
        play.StepUntil(() => server.ServerRead(player, state => Marches(state).Count == marches + 1), "the march in the server's copy", TimeSpan.FromSeconds(10));
    }

    // A number of the server's copy, however it was written.
    private static long Number(JsonNode? value) => long.Parse(value!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private static JsonArray Marches(JsonObject player) => player["marches"]!.AsArray();

    private static JsonObject OnlyMarch(JsonObject player) => Assert.Single(Marches(player))!.AsObject();

    private static long Currency(JsonObject player, string subtype) =>
        Number(player["currencies"]!.AsArray().Single(currency => (string)currency!["subtype"]! == subtype)!["quantity"]);

    private static List<JsonNode> Reports(JsonObject player) =>
        [.. player["notifications"]!.AsArray().Where(note => (string)note!["subtype"]! == "march").Select(note => note!)];

    private static (int X, int Y) Home(JsonObject player) => ((int)Number(player["cities"]![0]!["x"]), (int)Number(player["cities"]![0]!["y"]));

    private static long Item(JsonObject player, string subtype) =>
        player["items"]!.AsArray().FirstOrDefault(item => (string)item!["subtype"]! == subtype) is { } held ? Number(held["quantity"]) : 0;

    private static string? Datum(JsonNode note, string key) =>
        (string?)note["data"]!.AsArray().FirstOrDefault(datum => (string)datum!["key"]! == key)?["value"];

    private static long Units(JsonObject player) => Number(player["cities"]![0]!["units"]!.AsArray().Single(unit => (string)unit!["subtype"]! == "infantry_t1")!["quantity"]);
}
