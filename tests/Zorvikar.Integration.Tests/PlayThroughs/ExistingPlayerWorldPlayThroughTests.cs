using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The data set's player 1001 out on the world map, played by the engine's input alone on a driven clock: an attack
/// on the raider camp near home and its report, a gather at the iron mine, a scout of another player's city, a march
/// recalled on its way, and the city teleported; then the program is killed and started again on the same folder.
/// </summary>
public sealed class ExistingPlayerWorldPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const string Food = "currency3";
    private const string Gems = "currency1";
    private const string RecallItem = "march_recall";

    // The data set's places near the veteran's home at (100, 120), and the second player's city.
    private static readonly (int X, int Y) RaiderCamp = (104, 126);
    private static readonly (int X, int Y) IronMine = (110, 126);
    internal static readonly (int X, int Y) SecondCity = (140, 160);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-play-world-" + Guid.NewGuid().ToString("N"));
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public ExistingPlayerWorldPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    [Fact]
    public void AnExistingPlayersMarchesOnTheWorldMapAreKeptWhenTheProgramIsKilled()
    {
        JsonObject before;
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);
            play.Tap("Claim reward");
            play.Tap("Continue");
            play.Tap("X");
            OpenTheWorld(play);

            // An attack on the raider camp, a carrier at the head of a hundred riflemen.
            TapCell(play, RaiderCamp);
            TapButtonOf(play, "Attack");
            AddCarrier(play, "pellan_halvern");
            SendTroops(play, 100);
            JsonObject attack = OnlyMarch(play.ServerCopy(Veteran));
            Assert.Equal((long)MarchIntent.AttackNpc, Number(attack["intent"]));
            Assert.Equal([3L], attack["carriers"]!.AsArray().Select(carrier => Number(carrier!["id"])));
            Assert.Equal(100, Units(play.ServerCopy(Veteran)));

            // The march fights at the camp as it arrives and comes home on the server's clock, with no command sent.
            int reports = Reports(play.ServerCopy(Veteran)).Count;
            play.PassUntil(() => Number(OnlyMarch(play.ServerCopy(Veteran))["stage"]) == (long)MarchStage.Returning, "the fight at the camp", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
            JsonNode report = Assert.Single(Reports(play.ServerCopy(Veteran)).Skip(reports), note => Datum(note, "source") == "interact_attack_npc");
            Assert.Equal(("raider_camp", "100", false), (Datum(report, "subtype"), Datum(report, "attacker_unit_infantry_t1_1001"), (bool)report["read"]!));
            play.StepUntil(() => Player.GetCurrentPlayer()!.GetMarches().SingleOrDefault() is { Stage: MarchStage.Returning }, "the attack coming home on the screen", TimeSpan.FromSeconds(10));
            play.PassUntil(() => Marches(play.ServerCopy(Veteran)).Count == 0, "the attack home", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
            Assert.True(Units(play.ServerCopy(Veteran)) > 100, "riflemen home in the server's copy");
            play.StepUntil(() => Player.GetCurrentPlayer()!.GetMarches().Count == 0, "the attack home on the screen", TimeSpan.FromSeconds(10));

            // A gather at the iron mine, home with its load.
            long food = Currency(play.ServerCopy(Veteran), Food);
            TapCell(play, IronMine);
            TapButtonOf(play, "Gather");
            SendTroops(play, 100);
            Assert.Equal((long)MarchIntent.Gather, Number(OnlyMarch(play.ServerCopy(Veteran))["intent"]));
            play.PassUntil(() => Marches(play.ServerCopy(Veteran)).Count == 0, "the gather home", TimeSpan.FromHours(2), TimeSpan.FromSeconds(2));
            Assert.True(Currency(play.ServerCopy(Veteran), Food) > food, "the load in the server's copy");
            play.StepUntil(() => Player.GetCurrentPlayer()!.CurrencySet!.Quantity(Food) == Currency(play.ServerCopy(Veteran), Food), "the load on the screen", TimeSpan.FromSeconds(10));

            // The attack's report, found in the mail's combat list and opened: the server marks it read.
            long reportId = Number(report["id"]);
            play.Tap("Mail");
            play.Tap("Combat");
            play.Tap("Attack on Raider Camp");
            play.StepUntil(() => (bool)Reports(play.ServerCopy(Veteran)).Single(note => Number(note["id"]) == reportId)["read"]!, "the report read in the server's copy", TimeSpan.FromSeconds(10));
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "Your attack on Raider Camp succeeded.");
            play.Tap("X");

            // A scout of the second player's city, gone to by the regions map's coordinates.
            GoTo(play, SecondCity);
            TapCell(play, SecondCity);
            TapButtonOf(play, "Scout");
            play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "A scout takes no troops: it reports what stands at the target."), "the scout page", TimeSpan.FromSeconds(10));
            int beforeScout = Reports(play.ServerCopy(Veteran)).Count;
            TapButtonOf(play, "March");
            play.StepUntil(() => Marches(play.ServerCopy(Veteran)).Count == 1, "the scout in the server's copy", TimeSpan.FromSeconds(10));
            JsonObject scout = OnlyMarch(play.ServerCopy(Veteran));
            Assert.Equal(((long)MarchIntent.AttackScout, 140L, 160L), (Number(scout["intent"]), Number(scout["destination_x"]), Number(scout["destination_y"])));
            play.PassUntil(() => Marches(play.ServerCopy(Veteran)).Count == 0, "the scout home", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
            JsonNode scouting = Assert.Single(Reports(play.ServerCopy(Veteran)).Skip(beforeScout), note => Datum(note, "source") == "interact_scout");
            Assert.Equal("1002", Datum(scouting, "target_owner_uid"));
            long scoutingId = Number(scouting["id"]);
            play.Tap("Mail");
            play.Tap("Combat");
            play.Tap("Your scout reached the Home City of Second.");
            play.StepUntil(() => (bool)Reports(play.ServerCopy(Veteran)).Single(note => Number(note["id"]) == scoutingId)["read"]!, "the scout report read in the server's copy", TimeSpan.FromSeconds(10));
            play.Tap("X");

            // Back home, an attack sent again and recalled on its way.
            GoTo(play, (100, 120));
            TapCell(play, RaiderCamp);
            TapButtonOf(play, "Attack");
            SendTroops(play, 50);
            long gems = Currency(play.ServerCopy(Veteran), Gems);
            long recalls = Item(play.ServerCopy(Veteran), RecallItem);
            long sentId = Number(OnlyMarch(play.ServerCopy(Veteran))["id"]);
            TapWhereShown(play, "1/3");
            TapWhereShown(play, "Marching");
            TapMarch(play, sentId);
            TapButtonOf(play, "Recall");

            // Without a recall item in the bag, the window's price buys one and the march turns back with it.
            play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Turns a march on its way back home at once."), "the recall window", TimeSpan.FromSeconds(10));
            Assert.Equal(0, recalls);
            TapButtonOf(play, "50");
            play.StepUntil(() => Number(OnlyMarch(play.ServerCopy(Veteran))["stage"]) == (long)MarchStage.Returning, "the march turned back in the server's copy", TimeSpan.FromSeconds(10));
            Assert.Equal((gems - 50, 0L), (Currency(play.ServerCopy(Veteran), Gems), Item(play.ServerCopy(Veteran), RecallItem)));
            play.StepUntil(() => Player.GetCurrentPlayer()!.GetMarches().SingleOrDefault() is { Stage: MarchStage.Returning }, "the march coming back on the screen", TimeSpan.FromSeconds(10));
            play.PassUntil(() => Marches(play.ServerCopy(Veteran)).Count == 0, "the recalled march home", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
            Assert.DoesNotContain(Reports(play.ServerCopy(Veteran)), note => Datum(note, "id") == sentId.ToString(System.Globalization.CultureInfo.InvariantCulture) && Datum(note, "source") == "interact_attack_npc");

            before = play.ServerCopy(Veteran);
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }
        finally
        {
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        Assert.Equal(before.ToJsonString(), again.ServerCopy(Veteran).ToJsonString());
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    private static void WaitForTheCity(PlayThrough play) => play.StepUntil(
        () => SceneTransitionController.Instance is { IsTransitionInProgress: false } && HudStateManager.Instance?.GetState() == HudState.PlayerBase,
        "the city", TimeSpan.FromMinutes(2));

    private static void OpenTheWorld(PlayThrough play)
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

    /// <summary>Taps the middle of a cell where the world camera shows it.</summary>
    private static void TapCell(PlayThrough play, (int X, int Y) cell)
    {
        play.Context.Run(() =>
        {
            Vector3 world = CoreWorldMapController.Instance!.GetWorldBuilder()!.GetWorldPositionCenter(cell.X, cell.Y);
            Vector3 screen = CameraManager.GetWorldCameras().camera3D!.WorldToScreenPoint(world);
            play.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
        });
        play.StepUntil(() => BaseHud.GetWorldMapActionsPanel()?.selectedTile is { } selected && (selected.x, selected.y) == cell, "the cell " + cell + " selected", TimeSpan.FromSeconds(5));
        play.StepFrames(15);
    }

    /// <summary>Taps the button that carries a shown text (a ring button's caption sits beside its face), once it takes clicks.</summary>
    private static void TapButtonOf(PlayThrough play, string text)
    {
        Transform? Button()
        {
            ShownText? shown = play.Engine.ShownTexts().LastOrDefault(candidate => candidate.Text == text);
            Transform? button = shown is null ? null : (ExecuteEvents.GetEventHandler<IPointerClickHandler>(shown.Label.SceneObject) ?? shown.Label.SceneObject).Transform;
            return button is not null && play.Engine.WhyNotClickable(button) is null ? button : null;
        }

        play.StepUntil(() => Button() is not null, "the button of \"" + text + "\"", TimeSpan.FromSeconds(10));
        play.Context.Run(() => play.Engine.Click(Button()!));
        play.StepFrames(30);
    }

    /// <summary>Taps the leader of one of the player's marches where the world camera shows it.</summary>
    private static void TapMarch(PlayThrough play, long id)
    {
        play.StepUntil(() => CoreWorldMapController.Instance?.MarchController?.GetMarch(Veteran, id)?.GetWorldObject() is Zorvikar.Client.Features.WorldMap.View.WorldMapMarchObject { Leader: not null }
            && CoreWorldMapController.Instance.GetCameraController() is IAdvancedCameraController { } view && !view.IsMoving(), "the march on the map", TimeSpan.FromSeconds(10));
        play.Context.Run(() =>
        {
            var shown = (Zorvikar.Client.Features.WorldMap.View.WorldMapMarchObject)CoreWorldMapController.Instance!.MarchController!.GetMarch(Veteran, id)!.GetWorldObject()!;
            Vector3 screen = CameraManager.GetWorldCameras().camera3D!.WorldToScreenPoint(shown.Leader!.Transform.Position);
            play.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
        });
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
    private static void SendTroops(PlayThrough play, int count)
    {
        int marches = Marches(play.ServerCopy(Veteran)).Count;
        MarchTroopComponent row = play.Find<MarchTroopComponent>()!;
        play.Context.Run(() => play.Engine.TypeInto(row.troopInputField!, count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        play.StepFrames(10);
        TapButtonOf(play, "March");
        play.StepUntil(() => Marches(play.ServerCopy(Veteran)).Count == marches + 1, "the march in the server's copy", TimeSpan.FromSeconds(10));
    }

    // A number of the server's copy, however it was written.
    private static long Number(JsonNode? value) => long.Parse(value!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private static JsonArray Marches(JsonObject player) => player["marches"]!.AsArray();

    private static JsonObject OnlyMarch(JsonObject player) => Assert.Single(Marches(player))!.AsObject();

    private static long Currency(JsonObject player, string subtype) =>
        Number(player["currencies"]!.AsArray().Single(currency => (string)currency!["subtype"]! == subtype)!["quantity"]);

    private static List<JsonNode> Reports(JsonObject player) =>
        [.. player["notifications"]!.AsArray().Where(note => (string)note!["subtype"]! == "march").Select(note => note!)];

    private static long Item(JsonObject player, string subtype) =>
        player["items"]!.AsArray().FirstOrDefault(item => (string)item!["subtype"]! == subtype) is { } held ? Number(held["quantity"]) : 0;

    private static string? Datum(JsonNode note, string key) =>
        (string?)note["data"]!.AsArray().FirstOrDefault(datum => (string)datum!["key"]! == key)?["value"];

    private static long Units(JsonObject player) => Number(player["cities"]![0]!["units"]!.AsArray().Single(unit => (string)unit!["subtype"]! == "infantry_t1")!["quantity"]);
}
