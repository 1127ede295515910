using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The daily trials of a player who holds only a new player's one finished trial, played by input on the driven clock:
/// the day's reward taken, which finishes the trial of taking it; a trial claimed on the objectives' daily page, then the
/// first milestone chest on the bar, each on the server's copy; and the seeded veteran's own chests, the first and the second.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class DailyTrialPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    private readonly string folder = PlayThrough.NewDataFolder("trials");
    private readonly string seeded = PlayThrough.NewDataFolder("trials-seeded");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    // A new player's trials: the milestone chests are none of the player's records, as a new player's are not.
    public DailyTrialPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran, state => state["daily_trials"] = new JsonArray(new JsonObject
    {
        ["subtype"] = "gather_food", ["progress"] = 100, ["claimed"] = false, ["contribute_to_claimed"] = true,
        ["reward"] = new JsonObject { ["currencies"] = new JsonArray(new JsonObject { ["subtype"] = "currency4", ["quantity"] = 250 }) },
    }));

    public void Dispose() => PlayThrough.DeleteDataFolders(folder, seeded);

    // The seeded veteran's own records hold the milestone chests: each chest, the first as the second, opens the window
    // of what it paid, and the server's copy holds the same.
    [Fact]
    public void EachMilestoneChestOfTheSeededVeteranShowsWhatItPaid()
    {
        PlayThrough.BindDevice(seeded, Veteran);
        using var play = new PlayThrough(seeded, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);
        play.Tap("...");
        play.Tap("DAILY");
        play.StepUntil(() => Header() is { Chests.Count: 3 }, "the daily trials' chests", TimeSpan.FromSeconds(30));
        play.TapBeside("CLAIM", "Gather Food");
        play.StepUntil(() => Trial(play, "gather_food") is { Claimed: true }, "the trial claimed in the server's copy", TimeSpan.FromSeconds(10));
        play.StepFrames(30);
        play.TapBeside("CLAIM", "Collect the daily reward");
        play.StepUntil(() => Trial(play, "collect_daily_reward") is { Claimed: true }, "the day's trial claimed in the server's copy", TimeSpan.FromSeconds(10));
        play.StepFrames(30);

        foreach ((int index, string subtype, string currency, long paid) in new[] { (0, "claim_trials_1", "currency3", 200L), (1, "claim_trials_2", "currency3", 400L) })
        {
            long before = Currency(play.ServerCopy(Veteran), currency);
            play.StepUntil(() => Header()?.Chests[index].dotSprite == UIElementType.ProgressDotComplete, "chest " + index + " complete", TimeSpan.FromSeconds(10));
            DailyTrialChestComponent chest = play.Context.Read(() => Header()!.Chests[index]);
            play.Context.Run(() => play.Engine.Click(chest.button!));
            play.StepUntil(() => Trial(play, subtype) is { Claimed: true }, "chest " + index + " claimed in the server's copy", TimeSpan.FromSeconds(10));
            play.StepFrames(60);
            Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == paid.ToString(CultureInfo.InvariantCulture));
            play.Tap("Continue");
            Assert.Equal(before + paid, Currency(play.ServerCopy(Veteran), currency));
            Assert.Equal(before + paid, play.Context.Read(() => Player.GetCurrentPlayer()!.CurrencySet!.Quantity(currency)));
            play.StepUntil(() => Header() is { Chests.Count: 3 }, "the page again after the reward window", TimeSpan.FromSeconds(10));
        }

        Assert.All(play.Server.Answers.Where(answer => answer.Call.Path == "/player/claim_daily_trial"), answer => Assert.Equal(0, answer.ErrorCode));
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    [Fact]
    public void ATrialClaimedOpensTheFirstMilestoneChestWhichPaysOnBothSidesWithoutAReload()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);

        // The objectives window by the HUD's entry, on its daily page.
        play.Tap("...");
        play.Tap("DAILY");
        play.StepUntil(() => Header() is { Chests.Count: 3 }, "the daily trials' chests", TimeSpan.FromSeconds(30));

        // The day's reward taken over the city finished the trial of taking it, on both sides.
        Assert.Equal((1L, false), Trial(play, "collect_daily_reward"));
        Assert.Equal("1/1", play.Context.Read(() => Rows().Single(row => row.currentTrial?.Subtype == "collect_daily_reward").progressQuantity!.Text));
        play.TapBeside("CLAIM", "Gather Food");
        play.StepUntil(() => Trial(play, "gather_food") is { Claimed: true }, "the trial claimed in the server's copy", TimeSpan.FromSeconds(10));
        play.StepFrames(30);
        Assert.Equal("1", play.Context.Read(() => Header()!.dailiesCompleteQuantity!.Text));

        long food = Currency(play.ServerCopy(Veteran), "currency3");
        DailyTrialChestComponent chest = play.Context.Read(() => Header()!.Chests[0]);
        Assert.Equal("1", play.Context.Read(() => chest.chestLabel!.Text));
        play.Context.Run(() => play.Engine.Click(chest.button!));
        play.StepUntil(() => Trial(play, "claim_trials_1") is { Claimed: true }, "the chest claimed in the server's copy", TimeSpan.FromSeconds(10));
        play.StepFrames(60);

        // The chest's reward window names what the chest paid.
        Assert.Contains(play.Context.Read(() => play.Engine.ShownTexts()), shown => shown.Text == "200");
        play.Tap("Continue");
        Assert.Equal(food + 200, Currency(play.ServerCopy(Veteran), "currency3"));
        Assert.Equal(food + 200, play.Context.Read(() => Player.GetCurrentPlayer()!.CurrencySet!.Quantity("currency3")));
        Assert.Equal(1L, Counter(play.ServerCopy(Veteran), "daily_trials_claimed"));
        Assert.Equal(1L, play.Context.Read(() => Player.GetCurrentPlayer()!.GetCounterQuantity("daily_trials_claimed")));
        Assert.All(play.Server.Answers.Where(answer => answer.Call.Path == "/player/claim_daily_trial"), answer => Assert.Equal(0, answer.ErrorCode));
        play.StepUntil(() => Header()?.dailiesCompleteQuantity?.Text == "1", "the page again after the reward window, its count still 1", TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    // The daily page's header, on the objectives window.
    private static DailyTrialHeaderComponent? Header() =>
        ActivityUtils.GetActivePanel() is ObjectivesPanel { dailyState.ObjectiveDailyTrialContainer.header: { } header } ? header : null;

    private static IReadOnlyList<TrialComponent> Rows() =>
        ActivityUtils.GetActivePanel() is ObjectivesPanel { dailyState.ObjectiveDailyTrialContainer: { } daily } ? daily.Rows : [];

    private static (long Progress, bool Claimed)? Trial(PlayThrough play, string subtype) =>
        play.ServerRead(Veteran, state => state["daily_trials"]!.AsArray().OfType<JsonObject>().FirstOrDefault(t => (string?)t["subtype"] == subtype) is { } trial
            ? (Number(trial["progress"]), trial["claimed"] is JsonValue done && (bool)done)
            : ((long, bool)?)null);

    private static long Currency(JsonObject player, string subtype) =>
        Number(player["currencies"]!.AsArray().Single(currency => (string)currency!["subtype"]! == subtype)!["quantity"]);

    private static long Counter(JsonObject player, string subtype) =>
        (player["counters"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(counter => (string?)counter["subtype"] == subtype) is { } counter ? Number(counter["quantity"]) : 0;

    private static long Number(JsonNode? value) => long.Parse(value!.ToJsonString(), CultureInfo.InvariantCulture);
}
