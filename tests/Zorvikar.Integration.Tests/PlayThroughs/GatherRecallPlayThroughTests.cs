/*
 * A single play-through runs the client against its server on a driven clock and compares the two
 * after each stage of a gather. Balances, counters and the report count are read before the march
 * is sent, and every later check is that baseline plus the load. The load itself is worked out
 * from the server's own stage timestamps, so taps and waits of uneven length don't upset it. The
 * private helpers read the server's JSON copy, while the statically imported steps and PlayThrough
 * give the input and pass the time.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.ExistingPlayerWorldPlayThroughTests;
using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// A gather at the iron mine near the data set's player's home, called home by input some minutes after it began, on
/// the driven clock: it brings what it gathered at the mine's 400 an hour and its report says how much, on the server's
/// copy and on the screen.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class GatherRecallPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const string Metal = "currency4";
    private const long MetalPerHour = 400;

    private static readonly (int X, int Y) IronMine = (110, 126);

    private readonly string folder = PlayThrough.NewDataFolder("recall");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public GatherRecallPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    /// <summary>
    /// By the time xUnit calls this, the using declaration in the test has disposed the
    /// play-through that worked in the folder.
    /// </summary>
    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void AGatherRecalledAfterSomeMinutesBringsWhatItGatheredAndReportsIt()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        // Claimed before the baselines are read, so that whatever it pays is already counted in
        // them.
        ClaimTheDaysReward(play);
        OpenTheWorld(play);

        long metal = Currency(play.ServerCopy(Veteran));
        (long Metal, long All) gathered = Gathered(play.ServerCopy(Veteran));
        Assert.Equal(gathered, ClientGathered(play));
        int reports = Reports(play.ServerCopy(Veteran)).Count;
        TapCell(play, IronMine);
        TapButtonOf(play, "Gather");
        SendTroops(play, 100);
        long id = Number(OnlyMarch(play.ServerCopy(Veteran))["id"]);
        play.PassUntil(() => play.ServerRead(Veteran, state => Number(OnlyMarch(state)["stage"]) == (long)MarchStage.Interacting), "the gather at the mine", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
        // Has to be read while the march is still gathering: the same field holds the start of the
        // way home once the stage changes.
        long began = Number(OnlyMarch(play.ServerCopy(Veteran))["stage_start_ts"]);

        // Seven minutes at the mine, then the march picked where it gathers and called home.
        play.Pass(TimeSpan.FromMinutes(7), TimeSpan.FromSeconds(5));
        TapMarch(play, Veteran, id);
        TapButtonOf(play, "Recall");
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "RECALL MARCH"), "the recall window", TimeSpan.FromSeconds(10));
        play.Tap("RECALL");
        play.StepUntil(() => play.ServerRead(Veteran, state => Number(OnlyMarch(state)["stage"]) == (long)MarchStage.Returning), "the gather turned home in the server's copy", TimeSpan.FromSeconds(30));
        // The way home is drawn from the mine, where the march stood, not from near the city.
        play.StepFrames(30);
        // A march that is not drawn on its way home gives -1, which is below the range, so this
        // also fails when the map draws nothing.
        Assert.InRange(play.Context.Read(() => WayHomeCovered(id)), 0f, 0.05f);
        // The field now holds when the march turned home, so the difference is the seconds spent
        // at the mine.
        long stayed = Number(OnlyMarch(play.ServerCopy(Veteran))["stage_start_ts"]) - began;
        // The lower bound is the seven minutes passed above; the two more leave room for the taps
        // and waits of the recall. The load is then 46 to 60.
        Assert.InRange(stayed, 7 * 60, 9 * 60);
        // Multiplied before dividing, since a stay under an hour over 3600 would be 0 in whole
        // numbers. A stay of 425 s gives 170,000 / 3600, cut down to 47.
        long brought = stayed * MetalPerHour / 3600;

        // Skipping the earlier count leaves the new reports only while the server adds them at the
        // end of its list. The report is expected as the march turns home, before it arrives.
        JsonNode report = Assert.Single(Reports(play.ServerCopy(Veteran)).Skip(reports), note => Datum(note, "source") == "interact_gather");
        Assert.Equal(brought.ToString(CultureInfo.InvariantCulture), Datum(report, "currency_" + Metal));
        // Counts the marches instead of using OnlyMarch, which fails once the list is empty.
        play.PassUntil(() => play.ServerRead(Veteran, state => Marches(state).Count == 0), "the gather home", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
        Assert.Equal(metal + brought, Currency(play.ServerCopy(Veteran)));
        play.StepUntil(() => Player.GetCurrentPlayer()!.CurrencySet!.Quantity(Metal) == metal + brought, "the load on the screen", TimeSpan.FromSeconds(10));

        // The profile's records count what came home on both copies alike.
        Assert.Equal((gathered.Metal + brought, gathered.All + brought), Gathered(play.ServerCopy(Veteran)));
        Assert.Equal(Gathered(play.ServerCopy(Veteran)), ClientGathered(play));

        // The gather's report, the newest of the list's gathering reports, says how much came home.
        play.OpenMail();
        play.Tap("Combat");
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Gathering report"), "the gathering reports", TimeSpan.FromSeconds(10));
        // The row is found and clicked in one run, so the list can't move between the two.
        play.Context.Run(() =>
        {
            ShownText newest = play.Engine.ShownTexts().Where(shown => shown.Text == "Gathering report").MinBy(shown => shown.Centre.Y)!;
            play.Engine.ClickAt(newest.Centre.X, newest.Centre.Y);
        });
        // Looked up again by id in the server's current state, as the report held here was taken
        // from an earlier copy.
        play.StepUntil(() => play.ServerRead(Veteran, state => (bool)Reports(state).Single(note => Number(note["id"]) == Number(report["id"]))["read"]!), "the report read in the server's copy", TimeSpan.FromMinutes(10));
        Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == brought.ToString(CultureInfo.InvariantCulture) + " Metal");
        play.Tap("X");
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    // How much of its way home the drawn march has covered; -1 when the map draws no way home for it.
    private static float WayHomeCovered(long id) =>
        CoreWorldMapController.Instance?.MarchController?.GetMarch(Veteran, id) is { } shown && shown.HasWorldObject()
            && shown.GetWorldObject() is WorldMapMarchObject { meshRenderer.Enabled: true } drawn && drawn.clientState?.GetStage() == MarchStage.Returning
            ? drawn.lastMoveProgress
            : -1f;

    /// <summary>
    /// Parses the JSON text, so it doesn't matter which integer type the node holds; a null, a
    /// quoted number or a fraction throws.
    /// </summary>
    private static long Number(JsonNode? value) => long.Parse(value!.ToJsonString(), CultureInfo.InvariantCulture);

    private static JsonArray Marches(JsonObject player) => player["marches"]!.AsArray();

    private static JsonObject OnlyMarch(JsonObject player) => Assert.Single(Marches(player))!.AsObject();

    /// <summary>
    /// Throws unless exactly one entry has the subtype.
    /// </summary>
    private static long Currency(JsonObject player) =>
        Number(player["currencies"]!.AsArray().Single(currency => (string)currency!["subtype"]! == Metal)!["quantity"]);

    private static (long Metal, long All) Gathered(JsonObject player) => (Counter(player, Metal + "_gathered"), Counter(player, "currency_gathered"));

    /// <summary>
    /// A player with no counters, or none of this subtype, counts as 0; several entries of one
    /// subtype are added up.
    /// </summary>
    private static long Counter(JsonObject player, string subtype) =>
        player["counters"] is JsonArray counters ? counters.Where(counter => (string?)counter!["subtype"] == subtype).Sum(counter => Number(counter!["quantity"])) : 0;

    private static (long Metal, long All) ClientGathered(PlayThrough play) => play.Context.Read(() =>
        (Player.GetCurrentPlayer()!.GetCounterQuantity(Metal + "_gathered"), Player.GetCurrentPlayer()!.GetCounterQuantity("currency_gathered")));

    /// <summary>
    /// Keeps the order of the server's list, which the test relies on to skip the reports that were
    /// there before.
    /// </summary>
    private static List<JsonNode> Reports(JsonObject player) =>
        [.. player["notifications"]!.AsArray().Where(note => (string)note!["subtype"]! == "march").Select(note => note!)];

    /// <summary>
    /// Gives null when no entry has the key, so a report lacking it fails the comparison rather
    /// than throwing.
    /// </summary>
    private static string? Datum(JsonNode note, string key) =>
        (string?)note["data"]!.AsArray().FirstOrDefault(datum => (string)datum!["key"]! == key)?["value"];
}
