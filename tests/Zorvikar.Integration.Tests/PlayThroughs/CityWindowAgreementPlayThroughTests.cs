using System.Text.Json.Nodes;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The city's structure and training windows read against the server's copy as a player plays on: the warehouse's
/// upgrade page before and while it upgrades, the barracks' training while its troops train, and the headquarters' page
/// and the training again once the server's clock has run an hour and finished what they ran.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class CityWindowAgreementPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const long Headquarters = 6001;
    private const long Warehouse = 6003;
    private const long Barracks = 6004;

    private readonly string folder = PlayThrough.NewDataFolder("city-window-agreement");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public CityWindowAgreementPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void TheStructureAndTrainingWindowsAgreeWithTheServerWhileTheyRunAndAnHourOn()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);

        TapStructure(play, Warehouse);
        ClickAction(play, CityTileActionType.UpgradeStructure);
        Compared(play, "StructurePanel", "the warehouse's upgrade page");
        play.Tap("UPGRADE");
        play.StepUntil(() => play.ServerRead(Veteran, state => Number(Structure(state, Warehouse)["upgrade_ts"]) > 0), "the warehouse's upgrade in the server's copy", TimeSpan.FromSeconds(10));
        Compared(play, "StructurePanel", "the warehouse upgrading");
        play.Tap("X");

        TapStructure(play, Barracks);
        ClickAction(play, CityTileActionType.TrainUnits);
        Compared(play, "UnitTrainingPanel", "the barracks' training");
        // The riflemen's order as the window offers it, as many as the queue holds: done within the hour.
        play.Tap("200");
        play.Tap("TRAIN");
        Compared(play, "UnitTrainingPanel", "the troops training");
        play.Tap("X");

        play.Pass(TimeSpan.FromHours(1), TimeSpan.FromSeconds(5));
        play.StepFrames(30);
        Assert.Equal(2, Number(Structure(play.ServerCopy(Veteran), Warehouse)["level"]));

        // The warehouse at its last level now; the headquarters' page reads the storage the warehouse's level added.
        TapStructure(play, Headquarters);
        ClickAction(play, CityTileActionType.UpgradeStructure);
        Compared(play, "StructurePanel", "the headquarters an hour on");
        play.Tap("X");

        // The troops trained wait in the queue until a tap on the barracks collects them; a tap again offers its training.
        Assert.NotEmpty(Queue(play.ServerCopy(Veteran))["collectable_units"]!.AsArray());
        TapStructure(play, Barracks);
        play.StepUntil(() => play.ServerRead(Veteran, state => Queue(state)["collectable_units"] is not JsonArray { Count: > 0 }), "the trained troops collected in the server's copy", TimeSpan.FromSeconds(10));
        TapStructure(play, Barracks);
        ClickAction(play, CityTileActionType.TrainUnits);
        Compared(play, "UnitTrainingPanel", "the barracks an hour on");
        play.Tap("X");
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    // The window of that key on top, with figures its stated sources read, each agreeing with the server's copy.
    private static void Compared(PlayThrough play, string content, string step)
    {
        play.StepUntil(() => ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window && WindowAgreement.KeyOf(window) == content
            && WindowAgreement.Figures(play.Engine, window).Count > 0, content + " with its figures", TimeSpan.FromSeconds(30));
        HudAgreement.Check(play, step);
    }

    private static JsonObject Structure(JsonObject player, long uid) =>
        player["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(structure => ServerCopy.Number(structure["uid"]) == uid);

    private static JsonObject Queue(JsonObject player) =>
        player["cities"]![0]!["production_queues"]!.AsArray().OfType<JsonObject>().First(queue => (string?)queue["subtype"] == "unit1");

    private static long Number(JsonNode? value) => ServerCopy.Number(value);
}
