/*
 * Checks information columns by feeding them small structure molds and comparing the cells they
 * return. The Levels helper builds each mold with an empty level 0 in front, and GetRows gives
 * cells from level 1 on, so the first expected cell belongs to the first level passed in. Stat
 * columns look their stat up by subtype, while the others read level fields, a list given to the
 * constructor or a starting level.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Structures;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>The columns no table places yet: each turns a level into its cell as its format says.</summary>
public sealed class InfoColumnCatalogueTests
{
    /// <summary>
    /// Capacity columns read value and percentage columns read modifier, so each row leaves the
    /// other at zero. 12500.9 loses its fraction rather than rounding to 12,501, and 5e9 must
    /// survive beyond the int range. The loss modifier of -0.3 shows without its sign. Rally speed
    /// rounds 10.1 up to 11%, yet 0.07 must stay 7%, although 0.07 * 100 in doubles lies slightly
    /// above 7 and a bare ceiling would give 8. The last row has no matching stat and reads as
    /// zero.
    /// </summary>
    public static TheoryData<TextStructureInfoColumn, string, double, double, string> Cells => new()
    {
        { new ProductionHealthBonusColumn(), "infantry_battle_health_modifier", 0, 0.125, "12.5%" },
        { new PremiumMineRewardModifierColumn(), "friend_collection_modifier", 0, 0.1, "10.0%" },
        { new BonusStationUnitCapacityColumn(), "bonus_station_unit_capacity", 12500.9, 0, "12,500" },
        { new RiftfallProductionQueueCapacityColumn(), "riftfall_productionqueue_capacity", 5e9, 0, "5,000,000,000" },
        { new CraftingSpeedModifierColumn(), "crafting_speed_modifier", 0, 0.5, "50%" },
        { new DefenseBonusColumn(), "defenses_melee_attack_modifier", 0, 0.2, "20.0%" },
        { new GenerateTechModifierColumn(), "currency7_generate_modifier", 0, 0.05, "5%" },
        { new HeroBonusXPColumn(), "hero_xp_modifier", 0, 0.25, "25%" },
        { new HeroXPLossModifierColumn(), "hero_xp_loss_modifier", 0, -0.3, "30 %" },
        { new MarchCurrencyTaxModifierColumn(), "march_currency_tax_modifier", 0, 0.15, "15%" },
        { new RallySpeedColumn(), "march_rally_speed_modifier", 0, 0.101, "11%" },
        { new RallySpeedColumn(), "march_rally_speed_modifier", 0, 0.07, "7%" },
        { new DefenseBonusColumn(), "another_stat", 0, 0.2, "0.0%" },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void AStatColumnShowsItsLevelsStatInItsFormat(TextStructureInfoColumn column, string subtype, double value, double modifier, string text)
    {
        StructureMold mold = Levels(new StructureLevelMold { stats = [new StatMold { subtype = subtype, value = value, modifier = modifier }] });

        Assert.Equal([text], column.GetRows(mold));
    }

    [Fact]
    public void CapacityColumnsReadTheLevelsLimitAndUnitCapacity()
    {
        // The second level sets neither a limit nor a unit capacity, and both columns must then
        // show "0" instead of failing or leaving a gap.
        StructureMold mold = Levels(new StructureLevelMold { limit = [new CurrencyMold { quantity = 4000 }], unit_capacity = 1200 }, new StructureLevelMold());

        Assert.Equal(["4,000", "0"], new CurrencyCapacityColumn().GetRows(mold));
        Assert.Equal(["1,200", "0"], new StructureCapacityColumn().GetRows(mold));
    }

    [Fact]
    public void TheForgeColumnNamesTheGearOfEachLevelAndNothingWithoutAList()
    {
        var texts = new LanguageFile();
        texts.Add("~item_visor", "Visor");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Server);
        StructureMold mold = Levels(new StructureLevelMold(), new StructureLevelMold());

        // The list is matched to levels by position: its single item goes to level 1 and level 2
        // gets null. The name is a language key, looked up in the server texts set above.
        Assert.Equal(["Visor", null], new CinderForgeColumn([new ItemMold { name = "~item_visor" }]).GetRows(mold));
        Assert.Equal([null, null], new CinderForgeColumn(null).GetRows(mold));
    }

    [Fact]
    public void TheInstantRallyFlagHoldsFromItsLevelOnAndForEveryLevelWithoutOne()
    {
        StructureMold mold = Levels(new StructureLevelMold(), new StructureLevelMold(), new StructureLevelMold());

        Assert.Equal([false, true, true], new RallyInstantStartColumn(2).GetRows(mold));
        // GetRow counts rows from zero, so row 1 is level 2, the first level at which the flag
        // holds.
        Assert.True(new RallyInstantStartColumn(2).GetRow(mold, 1));
        Assert.Equal([true, true, true], new RallyInstantStartColumn().GetRows(mold));
    }

    /// <summary>
    /// The empty entry in front lets a level's number serve as its index in levels.
    /// </summary>
    private static StructureMold Levels(params StructureLevelMold[] levels) => new() { subtype = "any", levels = [new StructureLevelMold(), .. levels] };
}
