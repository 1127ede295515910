/*
 * Checks the extension methods that prepare model data for display: carriers, units, currencies,
 * alliance help and staging marches. Small helpers build currencies and carriers, while ModelWorld
 * supplies the server time, the log and, after StartSession, a player whose StatValues feed the
 * calculations. Tests that need player stats or holdings start the session first, since the
 * methods look the player up themselves.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Extensions;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class DataExtensionsTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    private static Currency Coins(string subtype, long quantity) => new(new CurrencyMold { quantity = quantity }) { Subtype = subtype };

    /// <summary>
    /// The carrier is at level 0 and the levels list has one entry, so that entry supplies its
    /// revive time and attributes.
    /// </summary>
    private static Carrier CarrierReviving(int reviveSeconds) => ((Carrier?)Parse<CarrierMold>(
        "{\"subtype\": \"pellan_halvern\", \"level\": 0, \"levels\": [{\"revive_seconds\": " + reviveSeconds
        + ", \"attributes\": [{\"subtype\": \"health\", \"value\": 10}, {\"subtype\": \"battle_haste\", \"value\": 2}, {\"subtype\": \"load\", \"value\": 5}]}]}"))!;

    [Theory]
    [InlineData(1.5, 150)]
    [InlineData(0.0, 0)]
    public void TheReviveTimeIsTheLevelsTimesThePlayersModifier(double modifier, long seconds)
    {
        // The 0.0 row leaves the stat unset instead of storing zero. A missing modifier therefore
        // gives a revive time of 0 seconds, not the unmodified 100; with 1.5 it is 100 * 1.5 =
        // 150.
        if (modifier != 0)
        {
            world.StartSession().StatValues["carrier_revive_seconds_modifier"] = modifier;
        }
        else
        {
            world.StartSession();
        }

        Carrier carrier = CarrierReviving(100);

        Assert.Equal(seconds, CarrierExtensions.CalculateReviveSeconds(carrier));
        CarrierExtensions.Kill(carrier);
        // Kill stores the moment of return, not a duration: the server time plus the calculated
        // seconds.
        Assert.Equal(ModelWorld.ServerTime + seconds, carrier.ReturnTimeStamp);
    }

    [Fact]
    public void ACarrierShowsItsKindAndTheAttributesOfAMarchOrABattle()
    {
        Carrier carrier = CarrierReviving(100);

        Assert.Equal(CarrierType.Halvern, carrier.GetCarrierType());
        // The carrier's attributes are split by use: health and load are shown for a march,
        // battle_haste for the battle minigame.
        Assert.Equal(["health", "load"], carrier.GetMarchAttributes().Select(a => a.Subtype));
        Assert.Equal(["battle_haste"], carrier.GetMinigameAttributes().Select(a => a.Subtype));
        Assert.False(carrier.IsUnlockable());
        Assert.Equal(CarrierCategoryType.Unknown, carrier.GetCategoryType());
    }

    [Fact]
    public void AnotherPlayersTroopsGetTheirRawValueTimesTheirQuantity()
    {
        // This modifier belongs to the session's player, while the unit's owner is 99. It must
        // leave the result alone: 3 * 7 = 21 with the quantity counted, and 3 without.
        world.StartSession().StatValues["tank_attack_modifier"] = 0.5;
        var unit = ((Unit?)Parse<UnitMold>("{\"subtype\": \"tank\", \"owner\": 99, \"quantity\": 7, \"attributes\": [{\"subtype\": \"attack\", \"value\": 3}]}"))!;

        Assert.Equal(21, UnitExtensions.CalculateAttribute(unit, null, "attack", true));
        Assert.Equal(3, UnitExtensions.CalculateAttribute(unit, null, "attack", false));
    }

    [Fact]
    public void TheHudShowsEveryKnownCurrencyInOrderAndSkipsAnUnknownOneWithOneWarning()
    {
        // The unknown currency sits between two known ones, which shows that it is skipped without
        // ending the walk. The order is that of the reward, not of the subtype numbers.
        Reward reward = Reward.Create([Coins("currency3", 5), Coins("currency99", 1), Coins("currency1", 2)]);
        var shown = new List<string?>();

        foreach (Currency currency in reward.GetHudCurrencies())
        {
            shown.Add(currency.Subtype);
        }

        Assert.Equal(["currency3", "currency1"], shown);
        Assert.Equal(["currency3", "currency1"], reward.GetHudCurrencies().Select(c => c.Subtype));
        // The reward has been walked twice by now, yet the warning appears once, so repeated
        // drawing does not fill the log.
        Assert.Equal("Currency not shown on the HUD, its subtype is unknown: currency99", Assert.Single(world.Log.Warnings));
        Assert.True(Coins("currency15", 1).IsOnHud());
        Assert.Equal(CurrencyType.Food, Coins("currency3", 1).GetCurrencyType());
    }

    [Fact]
    public void ResettingTheEnumerationStartsItAgain()
    {
        var currencies = new List<Currency> { Coins("currency4", 1) };
        // The object is its own enumerator and keeps its position, so after reaching the end it
        // yields nothing more until Reset is called.
        var walk = new HudCurrenciesEnumerable(currencies);

        Assert.True(walk.MoveNext());
        Assert.False(walk.MoveNext());
        walk.Reset();
        Assert.True(walk.MoveNext());
        Assert.Same(currencies[0], walk.Current);
    }

    [Fact]
    public void AWalletIsReadByKind()
    {
        var set = new CurrencySet();
        set.AddCurrencies([Parse<CurrencyMold>("{\"subtype\": \"currency3\", \"quantity\": 40}")]);

        // currency3 is the wallet's Food. For a kind it doesn't hold, Quantity gives 0 while Get
        // gives null, so callers of Get must check.
        Assert.Equal(40, set.Quantity(CurrencyType.Food));
        Assert.Equal(0, set.Quantity(CurrencyType.Metal));
        Assert.Null(set.Get(CurrencyType.Metal));
    }

    [Fact]
    public void HelpIsNotAskedWithoutATimerAndAJobBehindIt()
    {
        var help = new AllianceHelpRequests();
        // No timer, or one that forbids help, is an ordinary refusal and logs nothing. A timer
        // that allows help but has no job behind it is refused with a warning.
        Assert.False(help.Request(null));
        Assert.False(help.Request(new PlainTimer(helpAllowed: false)));
        Assert.True(world.Log.IsEmpty);

        Assert.False(help.Request(new PlainTimer(helpAllowed: true)));
        Assert.Equal("Alliance Help Failed", Assert.Single(world.Log.Warnings));
    }

    /// <summary>
    /// Implements ITimer and nothing more, so a request gets past the permission check but finds no
    /// job to ask help for.
    /// </summary>
    private sealed class PlainTimer(bool helpAllowed) : ITimer
    {
        public void CheckComplete(long serverTimeSeconds)
        {
        }

        public bool IsAllianceHelpAllowed() => helpAllowed;

        public bool IsCompleted() => false;
    }

    [Fact]
    public void AStagingMarchCarriesAtMostWhatThePlayerHoldsAndItsCapacity()
    {
        FakePlayer player = world.StartSession();
        // The fractional capacity shows the rounding: 300.7 becomes 300 whole units.
        player.StatValues["march_currency_capacity"] = 300.7;
        player.CurrencySet.GetCurrencies().AddRange([Coins("currency3", 1000), Coins("currency4", 120)]);
        var march = new March("march", "m");
        march.GetCurrencies().Add(Coins("currency4", 40));
        var staging = new StagingMarch { march = march };

        // The maximum is the smaller of holdings and capacity: 1000 Food is cut to 300, 120 Metal
        // fits whole, and Wood, which the player lacks, gives 0. The 40 Metal already on the march
        // is not taken off the 120.
        Assert.Equal(300, staging.GetMaximumCurrencyCapacity(CurrencyType.Food));
        Assert.Equal(120, staging.GetMaximumCurrencyCapacity(CurrencyType.Metal));
        Assert.Equal(0, staging.GetMaximumCurrencyCapacity(CurrencyType.Wood));
        Assert.Equal(40, staging.GetMarchCurrency(CurrencyType.Metal));
        Assert.Equal(0, staging.GetMarchCurrency(CurrencyType.Food));
        // With no carriers assigned both methods return null rather than an empty list, so callers
        // must check before looping.
        Assert.Null(staging.GetAllAssignedCarriers());
        Assert.Null(staging.GetAllCarriers());
    }
}
