using System.Text.Json;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Improvements;

namespace Zorvikar.App.Tests.ScreenLint;

// How the item upgrade window's figures are read: the item crafted at the level the server's purchase adds it at, or
// the item upgraded at its level on the server, the data set's costs of the craft or of the next level (an item's cost
// beside what the server holds of it), and the stats of the levels, each entry read over its stat's document as the
// server's stats read it.
public static partial class WindowAgreement
{
    private const string ItemUpgrade = "ItemUpgradePanel";
    private const string ItemType = "item";

    private static IReadOnlyList<FigureSource> ItemUpgradeSources =>
    [
        new(ItemUpgrade, "Level/Title", "the level the server's purchase adds a crafted item at, or the server's level of the item upgraded and the one after it below the data set's last",
            (f, s) => ShownItemLevel(f, s) is { } shown ? ItemLevelTitle(f, s, shown) : null),
        new(ItemUpgrade, "Cost(Clone)/Cost/Quantity", "the data set's cost of the craft or of the next level in the cost's currency, or of the cost's item beside the server's quantity of it",
            (f, s) => ShownItemLevel(f, s) is { } shown && f.Row<CostComponent>()?.GetCost() is { TargetSubtype: { } paid } cost
                ? ItemUpgradeCost(s, shown, paid, cost.IsCurrency()) : null),
        new(ItemUpgrade, "Stats/Improvement(Clone)/Current", "the row's stat of the item's level on the server, none before a craft, in the data set's order of its stats",
            (f, s) => ShownItemLevel(f, s) is { } shown ? Improvement(f, ItemStatRows(s, shown), next: false) : null),
        new(ItemUpgrade, "Stats/Improvement(Clone)/Next", "the row's stat of the crafted item's or of the next level in the data set, where it changes",
            (f, s) => ShownItemLevel(f, s) is { } shown ? Improvement(f, ItemStatRows(s, shown), next: true) : null),
    ];

    // The item the window shows, whether it is crafted, and the level it shows: 0 for a craft, else the server's.
    private static (string Item, bool Crafting, int Level)? ShownItemLevel(WindowFigure figure, ServerCopy server) =>
        figure.Row<ItemUpgradePanel>() switch
        {
            { lastShownPage: ItemUpgradePanel.CraftingPage, craftedMold.subtype: { } crafted } => (crafted, true, 0),
            { lastShownPage: ItemUpgradePanel.UpgradePage, upgradedItem.Subtype: { } upgraded } => (upgraded, false, (int)ServerCopy.Number(server.Player["items"]?.AsArray()
                .OfType<System.Text.Json.Nodes.JsonObject>().FirstOrDefault(held => (string?)held["subtype"] == upgraded)?["level"])),
            _ => null,
        };

    private static ExpectedFigure? ItemLevelTitle(WindowFigure figure, ServerCopy server, (string Item, bool Crafting, int Level) shown)
    {
        if (figure.Row<ItemUpgradePanel>() is not { } panel)
        {
            return null;
        }

        if (panel.nextLevelText?.SceneObject == figure.Label)
        {
            return !shown.Crafting && shown.Level < server.World.Definitions.MaxLevel(ItemType, shown.Item)
                ? ExpectedFigure.Of(shown.Level + 1) : ExpectedFigure.NotShown("a craft and the data set's last level show no next level");
        }

        return panel.currentLevelText?.SceneObject == figure.Label ? ExpectedFigure.Of(shown.Level) : null;
    }

    private static ExpectedFigure ItemUpgradeCost(ServerCopy server, (string Item, bool Crafting, int Level) shown, string paid, bool currency)
    {
        List<Zorvikar.LocalServer.Data.CostDefinition> costs = shown.Crafting
            ? server.World.Definitions.Get(ItemType, shown.Item, "item_costs") is { ValueKind: JsonValueKind.Array } options && options.GetArrayLength() > 0
                ? server.World.Definitions.CostsIn(options[0], "costs") : []
            : [.. server.World.Definitions.Costs(ItemType, shown.Item, shown.Level + 1)];
        if (costs.FirstOrDefault(cost => cost.Subtype == paid) is not { } asked)
        {
            return ExpectedFigure.NotShown("the data set asks no " + paid + " for it");
        }

        return currency ? ExpectedFigure.Of(asked.Quantity) : ExpectedFigure.Of(server.ItemQuantity(paid), asked.Quantity);
    }

    // A stat entry of a level as the server's stats read it: each part its own, else its stat's document's.
    private static (string Subtype, decimal Value, decimal Modifier) EffectiveStat(ServerCopy server, JsonElement entry)
    {
        string subtype = Word(entry, "subtype") ?? string.Empty;
        decimal Part(string key) => entry.TryGetProperty(key, out JsonElement own) && own.ValueKind == JsonValueKind.Number ? own.GetDecimal()
            : (decimal)(server.World.Definitions.GetDouble("stat", subtype, key) ?? 0);
        return (subtype, Part("value"), Part("modifier"));
    }

    private static decimal ShownStat((string Subtype, decimal Value, decimal Modifier) stat) => stat.Modifier != 0 ? stat.Modifier * 100 : Math.Truncate(stat.Value);

    // The rows of the stats: for a craft each stat of the crafted level from none; for an upgrade each stat of the
    // server's level that the next changes, with the next's figure where the part shown changes.
    private static List<(decimal? Current, decimal? Next)> ItemStatRows(ServerCopy server, (string Item, bool Crafting, int Level) shown)
    {
        List<(string Subtype, decimal Value, decimal Modifier)> Stats(int level) =>
            [.. Listed(server.World.Definitions.Level(ItemType, shown.Item, level), "stats").Select(entry => EffectiveStat(server, entry))];

        List<(string Subtype, decimal Value, decimal Modifier)> now = Stats(shown.Level);
        if (shown.Crafting)
        {
            return [.. now.Select(stat => ((decimal?)0, (decimal?)ShownStat(stat)))];
        }

        List<(string Subtype, decimal Value, decimal Modifier)> next = shown.Level < server.World.Definitions.MaxLevel(ItemType, shown.Item) ? Stats(shown.Level + 1) : [];
        if (now.Count == 0)
        {
            return [.. next.Select(stat => ((decimal?)0, (decimal?)ShownStat(stat)))];
        }

        var rows = new List<(decimal?, decimal?)>();
        foreach (var stat in now)
        {
            var after = next.Cast<(string Subtype, decimal Value, decimal Modifier)?>().FirstOrDefault(other => string.Equals(other!.Value.Subtype, stat.Subtype, StringComparison.OrdinalIgnoreCase));
            if (after is { } same && same.Modifier == stat.Modifier && same.Value == stat.Value)
            {
                continue;
            }

            decimal? shownNext = after is not { } changed ? null
                : changed.Modifier != 0 ? (changed.Modifier == stat.Modifier ? null : changed.Modifier * 100)
                : changed.Value == stat.Value ? null : Math.Truncate(changed.Value);
            rows.Add((ShownStat(stat), shownNext));
        }

        return rows;
    }
}
