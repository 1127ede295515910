/*
 * Follows one training order through the missing-resource pop-up when a cost modifier applies. The
 * player logs in with no food and 500 gems, a cost row is built for a hundred footmen, and the
 * pop-up is initialised from that row. The test then compares the food needed, the adjusted unit
 * count used for pricing and the gem price, which all have to describe the same 300 food.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Resources;

/// <summary>The training form of the missing-resource pop-up for a player whose units of the kind cost a quarter less.</summary>
public sealed class MissingResourceTrainingTests : IDisposable
{
    // A foot soldier takes 4 food, 3 with the quarter off; food is bought in packs of 1,000 for 10 gems.
    private const string Documents = """
        {"currency": {"_subtypes": {"gems": {"premium": true}, "food": {"name": "Food"}}},
         "stat": {"value": 0.0, "modifier": 1.0, "_subtypes": {"infantry_t1_cost_modifier": {"value": 0.25}}},
         "unit_type": {"_subtypes": {"infantry": {"name": "Infantry"}}},
         "unit": {"_subtypes": {"footman": {"name": "Footman", "tier": 1, "build_cost": 10, "unit_type": {"subtype": "infantry"},
           "costs": [{"subtype": "currency", "target_subtype": "food", "quantity": 4}]}}},
         "item": {"_subtypes": {"food_1k": {"category": {"subtype": "category_currencyitem"}, "currencies": [{"subtype": "food", "quantity": 1000}],
           "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 10}]}]}}}}
        """;

    /// <summary>
    /// The engine is started before the player world is built, as fields initialise in the order
    /// they are written; Dispose takes them down in reverse.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AHundredUnitsAtAQuarterOffArePricedForSeventyFiveAndAllHundredAreTrained()
    {
        // With zero food in stock, the whole 300 is missing and no part of the cost is covered by
        // what the player owns.
        world.Login(PlayerWorld.SnapshotWith(("currencies", System.Text.Json.Nodes.JsonNode.Parse(
            """[{"subtype": "food", "quantity": 0}, {"subtype": "gems", "quantity": 500}]"""))));
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        Unit footmen = Unit.Create("footman", Player.GetCurrentPlayer()!.GetUniqueId(), 100)!;
        CostComponent row = CostComponent.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject);
        // The row receives the first production cost for a quantity of 100, and the same 100 goes
        // to the row and to the pop-up, so that all amounts are for the full order.
        row.Init(null, footmen.GetProductionCosts(false, 100)![0], true, 100);
        MissingResourcePanel popup = MissingResourcePanel.Blueprint.Instantiate<MissingResourcePanel>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);

        popup.Init([row], new Zorvikar.Client.Data.Model.Cities.Structure("structure", "barracks"), 100, footmen, false, null);

        // The 300 food the hundred need at 3 each cost what 75 would at the full 4.
        Assert.Equal(300, row.cost!.Quantity);
        // The expected price is worked out from the undiscounted cost: 75 units at 4 food make
        // 300, just as 100 units at 3 do.
        long unmodified = SharedCostUtils.GetCostInPremium("currency", "food", 75 * 4, true);
        // A price of zero on both sides would let the comparison below pass without proving
        // anything, so the expected price must be at least 1.
        Assert.InRange(unmodified, 1, long.MaxValue);
        // The player still trains 100 units; 75 is only the count that gives the right price at
        // the full cost of 4.
        Assert.Equal((100L, 75L, unmodified), (popup.quantity, popup.modifiedQuantity, popup.premiumCost));
    }
}
