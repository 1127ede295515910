/*
 * Checks the converters between the subtype texts of the documents and the client's enums, in both
 * directions. The directions are not always mirror images: two texts may share a value, and some
 * values can be read but not written. Some converters throw on an unmapped value while others log
 * and fall back, so the fallback tests capture the log. The converters are called statically and
 * need no setup.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class SubtypeConverterTests
{
    [Theory]
    [InlineData("recovery_bay")]
    [InlineData("medical_tent")]
    public void BothNamesOfTheMedicalTentGiveTheRecoveryBay(string subtype)
    {
        Assert.Equal(StructureType.RecoveryBay, StructureTypeConverter.Get(subtype));
        // Two texts are read as RecoveryBay but only one is written, so recovery_bay comes back as
        // medical_tent.
        Assert.Equal("medical_tent", StructureTypeConverter.Get(StructureType.RecoveryBay));
    }

    [Theory]
    [InlineData("debris_1", 32)]
    [InlineData("debris_27", 58)]
    [InlineData("troops_tile", 29)]
    public void DebrisPilesAndTilesHaveTheirNumbers(string subtype, int value)
    {
        Assert.Equal(value, (int)StructureTypeConverter.Get(subtype));
        // Debris piles are numbered 31 plus their own number, so debris_27 is 58, and they convert
        // back. The tile at 29 is left out because tile values are refused in that direction, as
        // the next test shows.
        if (value >= 32)
        {
            Assert.Equal(subtype, StructureTypeConverter.Get((StructureType)value));
        }
    }

    [Fact]
    public void MatchingIsExactAndUnmappedValuesThrow()
    {
        // The two messages differ by one word: "subtype" when a text has no value, "type" when a
        // value has no text.
        Assert.Equal("StructureType subtype not mapped: Headquarters",
            Assert.Throws<ArgumentException>(() => StructureTypeConverter.Get("Headquarters")).Message);
        foreach (StructureType refused in (StructureType[])[StructureType.CommandPost, StructureType.troopsTile, StructureType.zuvoravTile])
        {
            Assert.Equal("StructureType type not mapped: " + refused,
                Assert.Throws<ArgumentException>(() => StructureTypeConverter.Get(refused)).Message);
        }

        // The cast compiles for any number, so the converter itself has to refuse a value it has
        // no text for.
        Assert.Throws<ArgumentException>(() => CurrencyTypeConverter.Get((CurrencyType)15));
        Assert.Throws<ArgumentException>(() => CurrencyTypeConverter.Get("currency16"));
        Assert.Equal(CurrencyType.ZuvoravXP, CurrencyTypeConverter.Get("currency15"));
    }

    [Fact]
    public void ConvertersWithAFallbackLogInsteadOfThrowing()
    {
        using var log = LogCapture.Start();

        Assert.Equal(StructureCategoryType.Unknown, StructureCategoryTypeConverter.Get("palace"));
        // The log collects over the whole test, so this error is the one still counted at the end.
        Assert.Equal("StructureCategoryType subtype not mapped: palace", Assert.Single(log.Errors));
        Assert.Throws<ArgumentException>(() => StructureCategoryTypeConverter.Get(StructureCategoryType.Unknown));
        Assert.Equal(string.Empty, CarrierCategoryTypeConverter.Get(CarrierCategoryType.Unknown));
        // Writing the unknown carrier category gives an empty text with a warning, where the
        // structure category just above throws.
        Assert.Single(log.Warnings);
        Assert.Equal(LocationCategoryType.Unknown, LocationCategoryTypeConverter.Get("unknown"));
        Assert.Equal("unknown", LocationCategoryTypeConverter.Get(LocationCategoryType.Unknown));
        Assert.Equal("rift_crystal", LocationCategoryTypeConverter.Get(LocationCategoryType.RiftCrystal));
        // Still only the error about palace: for locations "unknown" is an ordinary mapped text,
        // so reading and writing it logs no error.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void TheMissingCurrencyLabelIsLoggedOncePerValue()
    {
        using var log = LogCapture.Start();

        Assert.Equal(string.Empty, CurrencyTypeConverter.GetLabel(CurrencyType.Titanium));
        CurrencyTypeConverter.GetLabel(CurrencyType.Titanium);

        // None is accepted as well as one, since an earlier call in the same process may already
        // have used up the single message for Titanium.
        Assert.True(log.Errors.Count <= 1);
    }

    [Fact]
    public void ProductionCurrenciesComeInANewListEachCall()
    {
        List<CurrencyType> first = CurrencyTypeConverter.GetProductionCurrencies();
        // Emptying the returned list would show in the next call if the converter handed out a
        // shared one.
        first.Clear();

        Assert.Equal([CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy, CurrencyType.Tech],
            CurrencyTypeConverter.GetProductionCurrencies());
    }

    [Fact]
    public void EightThreadsAgree()
    {
        // The range covers 32 to 58, debris_1 to debris_27, and each value goes to text, back to
        // the enum and to text again. Every iteration writes only its own slot, so the array needs
        // no lock.
        var results = new string[8][];
        Parallel.For(0, 8, thread => results[thread] = Enumerable.Range(32, 27)
            .Select(value => StructureTypeConverter.Get(StructureTypeConverter.Get((StructureType)value)))
            .Select(type => StructureTypeConverter.Get(type)).ToArray());

        Assert.All(results, result => Assert.Equal(results[0], result));
        Assert.Equal("debris_27", results[0][^1]);
    }

    [Fact]
    public void RacesHavePlainLabels()
    {
        Assert.Equal(CarrierRaceType.Zuvorav, CarrierRaceTypeConverter.Get("zuvorav"));
        Assert.Equal("Pellan", CarrierRaceTypeConverter.GetLabel(CarrierRaceType.Pellan));
    }
}
