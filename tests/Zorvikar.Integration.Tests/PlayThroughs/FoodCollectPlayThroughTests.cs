using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The farm's food collected by the data set's player by taps on the farm, with a full window opened over the HUD
/// between them, which takes the header's food off the screen and makes it again when closed: after each collect the
/// header reads the food the server holds.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class FoodCollectPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const long ProducingFarm = 6002;
    private const string Food = "currency3";

    private readonly string folder = PlayThrough.NewDataFolder("food");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public FoodCollectPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void TheHeadersFoodIsTheServersAfterEachCollectWithTheHeaderHiddenAndShownBetween()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);

        // The harvest waiting since the last visit, by a tap on the farm; then twice a full window over the HUD and
        // closed again, and ten minutes' food taken by a tap.
        Harvest(play, "the waiting harvest");
        OverTheHud(play);
        play.Pass(TimeSpan.FromMinutes(10), TimeSpan.FromSeconds(5));
        Harvest(play, "ten minutes' harvest after the header came back");
        OverTheHud(play);
        play.Pass(TimeSpan.FromMinutes(10), TimeSpan.FromSeconds(5));
        Harvest(play, "ten more minutes' harvest after the header came back again");
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    // A tap on the farm collects what it holds; the header and the client then read the server's food.
    private static void Harvest(PlayThrough play, string step)
    {
        long food = Held(play);
        TapStructure(play, ProducingFarm);
        play.StepUntil(() => Held(play) > food, step + " in the server's copy", TimeSpan.FromSeconds(10));
        ReadsTheServersFood(play, step);
    }

    // The campaigns' window over the HUD sets the header to its mini-game layout, which shows no food; closed, the
    // city's layout makes the header's food again.
    private static void OverTheHud(PlayThrough play)
    {
        play.Tap("Campaigns");
        play.StepUntil(() => !FoodShown(), "the header without its food under the campaigns", TimeSpan.FromSeconds(10));
        play.Tap("X");
        play.StepUntil(FoodShown, "the header's food back", TimeSpan.FromSeconds(10));
        play.StepFrames(30);
    }

    private static bool FoodShown() => HudHeaderBar.Instance?.GetCurrencyHeader() is { } header
        && header.CurrencyComponents.Any(element => EngineObject.IsAlive(element) && element.SceneObject.ActiveInHierarchy && CurrencyTypeConverter.Get(element.currencyType) == Food);

    // The client's food and the header's, to its rounding, against the server's.
    private static void ReadsTheServersFood(PlayThrough play, string step)
    {
        HudAgreement.Check(play, step);
        Assert.Equal(Held(play), play.Context.Read(() => Player.GetCurrentPlayer()!.CurrencySet!.Quantity(Food)));
    }

    private static long Held(PlayThrough play) =>
        play.ServerRead(Veteran, state => state["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == Food)["quantity"] is JsonValue value
            ? (long)double.Parse(value.ToJsonString(), CultureInfo.InvariantCulture)
            : 0);
}
