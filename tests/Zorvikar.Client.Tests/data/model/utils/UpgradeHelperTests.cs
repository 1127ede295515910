/*
 * Checks the helpers that validate and take the costs of an upgradeable's next level. The
 * constructor logs a player in and gives it 100 gold, so every test starts from that balance.
 * FakeUpgradeable supplies the next level given to it, or null for the maximum level, and
 * FakeLevel supplies the costs; their remaining members return neutral values. The helpers are
 * called both with an explicit player and without one, in which case the session's player is used.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Utils;

public sealed class UpgradeHelperTests : IDisposable
{
    /// <summary>
    /// Gold needs a document here so that the currency used for balance and prices is a known one.
    /// </summary>
    private const string Documents = """{"currency": {"_subtypes": {"gold": {"name": "Gold"}}}}""";

    private readonly ModelWorld world = new(Documents);
    private readonly FakePlayer player;

    public UpgradeHelperTests()
    {
        // Field initializers run before the constructor body, so the world with its documents
        // already exists when the session starts.
        player = world.StartSession();
        player.CurrencySet.Add("gold", 100);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The balance is 100, so a price equal to it is affordable and 101 is not.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void TheNextLevelsCostsMustBeAffordable(long price, bool valid)
    {
        var upgradeable = new FakeUpgradeable(new FakeLevel(new Cost("currency", "gold", price)));

        // Both overloads must agree, since the player passed is the one logged in.
        Assert.Equal(valid, upgradeable.ValidateCosts(player, false));
        Assert.Equal(valid, upgradeable.ValidateCosts(false));
    }

    [Fact]
    public void AtTheMaximumLevelCostsCannotBeValidated()
    {
        // A null next level stands for the maximum level. Validation then answers false and logs a
        // warning, not an error.
        var upgradeable = new FakeUpgradeable(null);

        Assert.False(upgradeable.ValidateCosts(false));
        Assert.Contains("UpgradeUtils.ValidateCosts-> level == null", world.Log.Warnings);
    }

    [Fact]
    public void WithoutAPlayerNothingIsValidatedOrTaken()
    {
        // Undoes the login made by the constructor. The price of 1 would otherwise be affordable,
        // so the false and the empty list come from the missing player alone.
        world.EndSession();
        var upgradeable = new FakeUpgradeable(new FakeLevel(new Cost("currency", "gold", 1)));

        Assert.False(upgradeable.ValidateCosts(false));
        Assert.Empty(upgradeable.DeductCosts(ActionLocation.Structure));
    }

    [Fact]
    public void TakingTheNextLevelsCostsPaysThem()
    {
        var cost = new Cost("currency", "gold", 30);
        var upgradeable = new FakeUpgradeable(new FakeLevel(cost));

        var taken = upgradeable.DeductCosts(ActionLocation.Structure);

        // The list returned holds the level's own Cost object, not a copy, and the balance drops
        // from 100 to 100 - 30 = 70.
        Assert.Same(cost, Assert.Single(taken));
        Assert.Equal(70, player.CurrencySet.Quantity("gold"));
    }

    private sealed class FakeLevel(params Cost[] costs) : ILevel, IUpgradeLevel
    {
        public long GetPowerGain() => 0;

        public Reward? GetLevelReward() => null;

        public List<Stat> GetStats() => [];

        public Stat? GetStat(string? subtype) => null;

        public void QueryStats(IStatQuery query)
        {
        }

        /// <summary>
        /// Builds a new list on each call, so a caller that changes the list cannot alter the
        /// level's costs, though the Cost objects in it are shared.
        /// </summary>
        public List<Cost> GetUpgradeCosts() => [.. costs];

        public List<Requirement> GetUpgradeRequirements() => [];

        public int GetUpgradeTimeCost() => 0;

        public UpgradeType GetUpgradeType() => UpgradeType.Structure;
    }

    private sealed class FakeUpgradeable(ILevel? next) : IUpgradeable
    {
        public long UpgradeDuration { get; set; }

        public string? Subtype => "barracks";

        public long HelpRequestId { get; set; } = -1;

        public int GetMaxLevel() => 1;

        public ILevel? GetLevelAt(int index) => null;

        public ILevel? GetCurrentLevel() => null;

        /// <summary>
        /// The one answer that varies between tests; both validation and deduction take their costs
        /// from it.
        /// </summary>
        public ILevel? GetNextLevel() => next;

        public void LevelUp(bool wasInstant)
        {
        }

        public int GetLevel() => 0;

        public void SetLevel(int level)
        {
        }

        public void Boost(long seconds)
        {
        }

        public GameTimer? GetTimer() => null;

        public BoostType GetBoostType() => BoostType.Structure;

        public void ApplyHelp()
        {
        }

        public string? GetName() => "Barracks";

        public bool IsUpgrading() => false;

        public long GetUpgradeTimeRemaining() => 0;

        public UpgradeTimer? GetUpgradeTimer() => null;

        public void SetUpgradeTimer(UpgradeTimer? timer)
        {
        }

        public long GetHelpTime(int level) => 0;

        public UpgradeType GetUpgradeType() => UpgradeType.Structure;

        public void GrantReward(ILevel? upgradeLevel)
        {
        }
    }
}
