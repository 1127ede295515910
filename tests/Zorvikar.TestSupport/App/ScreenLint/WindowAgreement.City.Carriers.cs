using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.App.Tests.ScreenLint;

// How the carriers' windows and the speed-up window are read from the server's copy: the carrier a part shows as the
// server's roster holds it, the data set's levels and ranks of its kind, and the job a speed-up window hurries.
public static partial class WindowAgreement
{
    private const string CarrierType = "carrier";

    // What the carrier part shows, by the nearest part above the figure that holds one: its kind, and the server's
    // level and rank of it, or, for a carrier the server's roster does not hold, the level 1 and rank 1 the catalogue
    // shows one not owned at.
    private static (string Kind, int Level, int Rank, bool Owned)? ShownCarrier(WindowFigure figure, ServerCopy server)
    {
        Carrier? shown = figure.Row<CarrierLevelContainer>()?.AssignedCarrier ?? figure.Row<CarrierOverviewTabFooter>()?.assignedCarrier
            ?? figure.Row<CarrierXpHeader>()?.carrier ?? figure.Row<AbstractCarrierTabContent>()?.assignedCarrier
            ?? figure.Row<CarrierDetailsSubPanel>()?.assignedCarrier;
        if (shown?.Subtype is not { } kind)
        {
            return null;
        }

        return ServerCarrier(server, shown.Id) is { } held
            ? ((string?)held["subtype"] ?? kind, (int)ServerCopy.Number(held["level"]), (int)ServerCopy.Number(held["rank"]), true)
            : (kind, 1, 1, false);
    }

    private static JsonObject? ServerCarrier(ServerCopy server, long id) =>
        id > 0 ? server.Player["march_carriers"]?.AsArray().OfType<JsonObject>().FirstOrDefault(carrier => ServerCopy.Number(carrier["id"]) == id) : null;

    private static JsonElement? CarrierRank(ServerCopy server, string kind, int rank) =>
        server.World.Definitions.Get(CarrierType, kind, "ranks") is { ValueKind: JsonValueKind.Array } ranks && rank >= 0 && rank < ranks.GetArrayLength() ? ranks[rank] : null;

    private static int CarrierMaxRank(ServerCopy server, string kind) =>
        server.World.Definitions.Get(CarrierType, kind, "ranks") is { ValueKind: JsonValueKind.Array } ranks ? ranks.GetArrayLength() - 1 : -1;

    // A carrier's power: its level's in the data set and its rank's.
    private static decimal CarrierPower(ServerCopy server, (string Kind, int Level, int Rank, bool Owned) carrier) =>
        (server.World.Definitions.Level(CarrierType, carrier.Kind, carrier.Level) is { } level ? Real(level, "power") : 0)
        + (CarrierRank(server, carrier.Kind, carrier.Rank) is { } rank ? Real(rank, "power") : 0);

    // The experience the next level asks: its currency cost in the data set; none at the last level.
    private static CostDefinition? NextLevelExperience(ServerCopy server, (string Kind, int Level, int Rank, bool Owned) carrier) =>
        server.World.Definitions.Costs(CarrierType, carrier.Kind, carrier.Level + 1).FirstOrDefault(cost => cost.Kind == "currency");

    // The attributes of the carrier's level in the data set other than its armour, which stands in a widget of its own.
    private static ExpectedFigure? CarrierAttribute(WindowFigure figure, ServerCopy server, (string Kind, int Level, int Rank, bool Owned) carrier, bool armour)
    {
        List<JsonElement> attributes = Listed(server.World.Definitions.Level(CarrierType, carrier.Kind, carrier.Level), "attributes");
        if (armour)
        {
            return attributes.Where(a => Word(a, "subtype") == CarrierOverviewContent.ArmourSubtype).Select(a => ExpectedFigure.Of(Real(a, "value"))).FirstOrDefault();
        }

        List<decimal> shown = [.. attributes.Where(a => Word(a, "subtype") != CarrierOverviewContent.ArmourSubtype).Select(a => Real(a, "value"))];
        return Place<Zorvikar.Client.Ui.Widgets.Carriers.AttributeListComponent>(figure) is { Numbers: [var at] } && at - 1 < shown.Count
            ? ExpectedFigure.Of(shown[(int)at - 1]) : null;
    }

    // The figure of the rank's cost box: for a carrier owned, what the player holds of the next rank's first cost and
    // that cost, or, at the last rank, what the player holds of the last rank's; for one not owned, its level's buy cost.
    private static ExpectedFigure? CarrierCostBox(ServerCopy server, (string Kind, int Level, int Rank, bool Owned) carrier)
    {
        IReadOnlyList<CostDefinition> costs;
        bool last = false;
        if (!carrier.Owned)
        {
            costs = server.World.Definitions.Level(CarrierType, carrier.Kind, carrier.Level) is { } level ? server.World.Definitions.CostsIn(level, "buy_costs") : [];
        }
        else if (CarrierRank(server, carrier.Kind, carrier.Rank + 1) is { } next)
        {
            costs = server.World.Definitions.CostsIn(next, "costs");
        }
        else
        {
            last = true;
            costs = CarrierRank(server, carrier.Kind, carrier.Rank) is { } held ? server.World.Definitions.CostsIn(held, "costs") : [];
        }

        if (costs.Count == 0)
        {
            return null;
        }

        CostDefinition primary = costs.FirstOrDefault(cost => cost.Kind == "item" && server.World.Definitions.Get("item", cost.Subtype, "category") is { } category
            && Word(category, "subtype") == "category_shards") ?? costs[0];
        long owned = primary.Kind == "item" ? server.ItemQuantity(primary.Subtype) : server.CurrencyQuantity(primary.Subtype);
        return last ? ExpectedFigure.Of(owned) : ExpectedFigure.Of(owned, primary.Quantity);
    }

    // The item of a buy-and-use row: a speed-up, a carrier's experience, a store of a currency.
    private static string? RowItem(WindowFigure figure) => figure.Row<BuyAndUseMultiComponent>()?.item?.Subtype;

    // A row's price: the data set's price band of the item in the row's currency, for each picked, while the player
    // holds none to use.
    private static ExpectedFigure? RowPrice(WindowFigure figure, ServerCopy server) =>
        figure.Row<BuyAndUseMultiComponent>() is { item.Subtype: { } item } row
            ? Price(server, item, Zorvikar.Client.Data.Model.Converters.CurrencyTypeConverter.Get(row.paymentCurrency), Math.Max(1, row.GetNumUsed()))
            : null;

    // The server's end of the job a speed-up window hurries: a structure's upgrade or a research's level.
    private static long? JobEnd(WindowFigure figure, ServerCopy server) =>
        figure.Row<Zorvikar.Client.Features.Shop.SpeedUpPanel>()?.upgradeable switch
        {
            Structure structure => ServerStructure(server, structure.GetUniqueId()) is { } held ? ServerCopy.Number(held["upgrade_ts"]) : null,
            Research research => ServerResearch(server, research.Subtype ?? string.Empty) is { } held ? ServerCopy.Number(held["upgrade_ts"]) : null,
            _ => null,
        };

    // As the server's instant finish prices a job: the premium price of its time left past the player's allowance.
    private static long? FinishPrice(WindowFigure figure, ServerCopy server)
    {
        if (JobEnd(figure, server) is not { } end)
        {
            return null;
        }

        string premium = (string?)server.World.Config["game"]?["premium_currency"] ?? "currency1";
        var player = new PlayerState(server.Uid, (JsonObject)server.Player.DeepClone());
        lock (player.Gate)
        {
            return Prices.TimePrice(server.World.Definitions, Prices.InstantSeconds(player, Math.Max(0, end - server.Now), server.Now), premium);
        }
    }
}

// The refresh of the trials and the reset of the hero's skills: the item each takes, as the server holds it and as
// the data set prices it.
public static partial class WindowAgreement
{
    // The refresh item of the window's category of trials.
    private static string? TrialRefreshItem(WindowFigure figure)
    {
        if (figure.Row<Zorvikar.Client.Features.Campaign.Missions.TrialRefreshPanel>() is not { } panel)
        {
            return null;
        }

        var parts = new List<Zorvikar.Client.Features.Campaign.Missions.TrialRefreshPurchaseContainer>();
        panel.SceneObject.GetComponentsInChildren(parts, true);
        return parts.FirstOrDefault() is { } purchase
            ? Zorvikar.Client.Features.Campaign.Missions.TrialRefreshInformationContainer.GetRefreshItemSubtype(purchase.categoryType) : null;
    }

    // As the server prices an item the player lacks in its premium currency: its data set's first price band.
    private static ExpectedFigure? PremiumPriceOfItem(ServerCopy server, string? item)
    {
        if (item is null)
        {
            return null;
        }

        string premium = (string?)server.World.Config["game"]?["premium_currency"] ?? "currency1";
        var player = new PlayerState(server.Uid, (JsonObject)server.Player.DeepClone());
        lock (player.Gate)
        {
            return ExpectedFigure.Of(Prices.MissingPrice(server.World.Definitions, player, [new CostDefinition("item", item, 1)], premium));
        }
    }
}
