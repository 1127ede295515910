/*
 * Exercises Unit and UnitSelection against a small in-memory set of documents that the ModelWorld
 * field is built from. Tests create units by subtype through Unit.Create, read their values, and
 * compare what was reported with world.Log.Errors, because bad input is expected to give null or 0
 * plus a logged message and not an exception. xUnit builds a new instance of the class for each
 * test case and disposes it afterwards, so the log and session start afresh each time. Session
 * tests call StartSession and EndSession themselves, since the owner of a selected unit depends on
 * them.
 */
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Units;

public sealed class UnitTests : IDisposable
{
    /// <summary>
    /// The footman has no defense attribute, so its defense reads 0, and the wall has no speed,
    /// which is what makes it a defence unit. The footman's own owner is 9, a value that shows up
    /// only when no other owner is supplied.
    /// </summary>
    private const string Documents = """
        {"unit_type": {"_subtypes": {"infantry": {"name": "Infantry", "bonus": [{"subtype": "b", "target_subtype": "archers"}], "weakness": [{"subtype": "w", "target_subtype": "cavalry"}]}}},
         "unit": {"_subtypes": {
           "footman": {"name": "Footman", "tier": 2, "power": 5, "build_cost": 30, "owner": 9,
             "attributes": [{"subtype": "attack", "value": 12}, {"subtype": "health", "value": 40}, {"subtype": "speed", "value": 3}, {"subtype": "load", "value": 7}],
             "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 10}],
             "upkeep_costs": [{"subtype": "currency", "target_subtype": "food", "quantity": 1}],
             "unit_type": {"subtype": "infantry"}, "race": {"subtype": "pellan", "name": "Pellan"}, "combat_type": {"subtype": "melee", "name": "Melee"}},
           "wall": {"attributes": [{"subtype": "defense", "value": 50}]}
         }}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void AUnitFromItsDocumentCarriesItsKindCostsAndValues()
    {
        // The 77 passed here must win over the owner 9 in the document.
        var unit = Unit.Create("footman", 77, 10)!;

        Assert.Equal(("Footman", 77L, 10L, 2, 30), (unit.GetName(), unit.GetOwnerUid(), unit.Quantity, unit.GetRarity(), unit.BuildCost));
        Assert.Equal((12, 0, 40, 3, 7), (unit.GetAttack(), unit.GetDefense(), unit.GetHealth(), unit.GetSpeed(), unit.GetLoad()));
        Assert.Equal("gold", Assert.Single(unit.GetCosts()).TargetSubtype);
        Assert.Equal("food", Assert.Single(unit.GetUpkeepCosts()).TargetSubtype);
        Assert.Equal(("Infantry", "archers", "cavalry"), (unit.UnitType!.Name, unit.UnitType.GetBonus()[0].GetTargetSubtype(), unit.UnitType.GetWeakness()[0].GetTargetSubtype()));
        Assert.Equal(("Pellan", "Melee"), (unit.Race!.GetName(), unit.CombatType!.Name));
        Assert.False(unit.IsDefenseUnit());
    }

    [Theory]
    [InlineData(UnitStatType.Attack, 12)]
    [InlineData(UnitStatType.Health, 40)]
    [InlineData(UnitStatType.Speed, 3)]
    [InlineData(UnitStatType.Power, 5)]
    [InlineData(UnitStatType.Load, 7)]
    public void StatValuesAreThoseOfOneTroop(UnitStatType statType, long expected)
    {
        var unit = Unit.Create("footman", 1, 10)!;

        Assert.Equal(expected, unit.GetStatValue(statType));
        // Stack totals multiply by the count, 10 × 5 power and 10 × 40 health, while GetStatValue
        // above stays at the value of a single troop.
        Assert.Equal(50, unit.GetCurrentPower());
        Assert.Equal(400, unit.GetTotalHealthByQuantity());
    }

    [Fact]
    public void AStatKindWithoutAValueIsLoggedNotThrown()
    {
        // The cast gives a value outside the named stat kinds; the lookup answers 0 and logs the
        // number it was given.
        Assert.Equal(0, Unit.Create("footman", 1, 10)!.GetStatValue((UnitStatType)9));
        Assert.Equal(new[] { "UnitStatType does not have a mapped value: 9" }, world.Log.Errors);
    }

    [Fact]
    public void AnEmptyStackIsWorthNothingButKeepsWhatOneTroopIs()
    {
        var unit = Unit.Create("footman", 1, 0)!;

        Assert.Equal((0L, 0L), (unit.GetCurrentPower(), unit.GetTotalHealthByQuantity()));
        Assert.Equal((5L, 40), (unit.Power, unit.GetHealth()));
    }

    [Fact]
    public void CountsBeyondThirtyTwoBitsStayExact()
    {
        // Above int.MaxValue (2,147,483,647), so an int anywhere in the count or in the product of
        // 15,000,000,000 would overflow and fail the test.
        const long troops = 3_000_000_000;
        var unit = Unit.Create("footman", 1, troops)!;

        var clone = unit.Clone()!;
        clone.Quantity = troops + 1;

        Assert.Equal(troops, unit.Quantity);
        Assert.Equal(troops + 1, clone.Quantity);
        Assert.Equal(troops * 5, unit.GetCurrentPower());
    }

    [Fact]
    public void ACloneIsASeparateStackFreshFromTheDocumentWithItsOwner()
    {
        var unit = Unit.Create("footman", 77, 10)!;
        unit.NetworkOwnerName = "Wren";
        unit.NetworkOwnerIcon = 4;
        // The clone is expected to have 5 again: power is reread from the document, whereas owner,
        // network name and icon are carried over from the instance.
        unit.Power = 99;

        var clone = unit.Clone()!;
        var interfaceClone = (Unit)((ICloneable)unit).Clone();
        // Changed only after both clones are made, so the original's unchanged count of 10 shows
        // that the stacks share no state.
        clone.Quantity = 3;

        Assert.NotSame(unit, clone);
        Assert.Equal(10, unit.Quantity);
        Assert.Equal((77L, "Wren", 4, 5L), (clone.Owner, clone.NetworkOwnerName, clone.NetworkOwnerIcon, clone.Power));
        Assert.Equal((77L, 10L, "Wren"), (interfaceClone.Owner, interfaceClone.Quantity, interfaceClone.NetworkOwnerName));
    }

    [Fact]
    public void AUnitWithoutADocumentIsNotMade()
    {
        Assert.Null(Unit.Create("dragon", 1, 1));
        // The constructor accepts a subtype without a document, so cloning is where the missing
        // document shows. The two calls together leave a single message in the log.
        Assert.Null(((ICloneable)new Unit("unit", "dragon")).Clone());

        Assert.Equal(new[] { "Could not find unit mold for subtype: dragon" }, world.Log.Errors);
    }

    [Fact]
    public void ALockedStackReportsAChangeOfItsCountAndStillMakesIt()
    {
        var unit = Unit.Create("footman", 1, 10)!;
        unit.Lock();

        // Written while locked, this logs the readonly message. The write after Unlock must add no
        // second message and leaves the count at 6.
        unit.Quantity = -4;
        unit.Unlock();
        unit.SetQuantity(6);

        Assert.Equal(6, unit.Quantity);
        Assert.Equal(new[] { "This unit is marked readonly!" }, world.Log.Errors);
    }

    [Fact]
    public void ATroopWithoutSpeedIsADefenceUnit()
    {
        Assert.True(Unit.Create("wall", 1, 1)!.IsDefenseUnit());
    }

    [Fact]
    public void ASelectionBecomesAUnitOfTheCurrentPlayer()
    {
        world.StartSession();

        var unit = new UnitSelection("footman", 25).GetUnit()!;

        // 4711 is the uid of the player that StartSession logs in; once the session ends, the
        // document's owner 9 is used instead.
        Assert.Equal((25L, 4711L), (unit.Quantity, unit.Owner));

        world.EndSession();
        Assert.Equal(9, new UnitSelection("footman", 1).GetUnit()!.Owner);
    }

    /// <summary>
    /// A null subtype yields one message, while an unknown one yields two, in this order.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "Unit subtype is null" })]
    [InlineData("dragon", new[] { "Unit is missing", "Unit is missing: dragon" })]
    public void ASelectionOfNoKnownUnitGivesNone(string? subtype, string[] errors)
    {
        Assert.Null(new UnitSelection(subtype, 5).GetUnit());
        Assert.Equal(errors, world.Log.Errors);
    }
}
