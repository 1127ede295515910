/*
 * Checks how the place where units and heroes stand changes their attributes. The constructor logs
 * in a player without buffs, so that the combat modifiers in Documents explain the numbers, and
 * creates a march owned by that player. The tests read a unit or a hero from JSON and ask for an
 * attribute on the march or, for the hero, in the first city as well.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>The combat modifier of the march or city troops and heroes stand in.</summary>
public sealed class CombatModifierTests : IDisposable
{
    /// <summary>
    /// The two hero modifiers have value 0 and so leave the expected numbers alone.
    /// </summary>
    private const string Documents = """
        {"stat": {"_subtypes": {"march_combat_modifier": {"value": 0.5, "modifier": 1}, "city_combat_modifier": {"value": 0.25, "modifier": 1},
           "hero_attack_modifier": {"value": 0, "modifier": 1}, "hero_speed_modifier": {"value": 0, "modifier": 1}}},
         "item": {"_subtypes": {"ember_blade": {"levels": [{"attributes": [{"subtype": "attack", "value": 10}, {"subtype": "speed", "value": 2}]}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;
    private readonly March march;

    public CombatModifierTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("buffs", new JsonArray())));
        march = new March(world.Read<MarchMold>("""{"subtype": "march", "intent": 1}""")) { Owner = player };
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Attack becomes 10 * (1 + 0.5) = 15, while speed stays at its base of 4.
    /// </summary>
    [Theory]
    [InlineData("attack", 15)]
    [InlineData("speed", 4)]
    public void AUnitOnAMarchTakesTheCombatModifierButNotForSpeed(string attribute, double value)
    {
        var attributes = world.Read<Zorvikar.Client.Data.Documents.Units.UnitMold>("""{"subtype": "spearman", "owner": 7001, "quantity": 1, "attributes": [{"subtype": "attack", "value": 10}, {"subtype": "speed", "value": 4}]}""");
        var armed = new Unit(attributes) { Owner = player.UniqueId };

        Assert.Equal(value, armed.CalculateAttribute(march, attribute, false));
    }

    [Theory]
    [InlineData("attack", 15)]
    [InlineData("speed", 2)]
    public void AHeroOnAMarchTakesTheCombatModifierButNotForSpeed(string attribute, double value)
    {
        // The hero lists no attributes of its own; ember_blade supplies attack 10 and speed 2.
        var hero = new Hero(world.Read<HeroMold>("""{"subtype": "hero", "owner": 7001, "equipped": [{"subtype": "ember_blade", "quantity": 1}]}"""));

        Assert.Equal(value, hero.CalculateAttribute(march, attribute));
        // In a city the 0.25 applies: 10 * 1.25 = 12.5, against 15 on the march. Speed again stays
        // as it is.
        Assert.Equal(attribute == "attack" ? 12.5 : 2, hero.CalculateAttribute(player.GetCities()[0], attribute));
    }
}
