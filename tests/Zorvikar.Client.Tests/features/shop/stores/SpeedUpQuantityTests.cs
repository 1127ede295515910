using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Shop.Stores;

/// <summary>The counts of speed-ups proposed on a running timer, by the server clock of the player's world.</summary>
public sealed class SpeedUpQuantityTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly Player player;

    public SpeedUpQuantityTests() => player = world.Login();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1000, 300, 10, 4, 3)]
    [InlineData(900, 300, 10, 3, 3)]
    [InlineData(1000, 300, 2, 2, 2)]
    [InlineData(0, 300, 10, 0, 0)]
    [InlineData(1000, 0, 10, 10, 10)]
    [InlineData(1000, 300, 0, 0, 0)]
    public void TheCoveringCountFinishesTheTimerAndTheBestCountNeverOvershootsIt(long remaining, long itemSeconds, long limit, int covering, int best)
    {
        var timer = new Timer(remaining, TimerType.Upgrade);

        Assert.Equal(covering, ItemInteractButtonContainer.TallyMaxSpeedupQuantity(timer, limit, itemSeconds));
        Assert.Equal(best, ItemInteractButtonContainer.TallyBestSpeedupQuantity(timer, limit, itemSeconds, false));
        Assert.Equal(covering, ItemInteractButtonContainer.TallyCompleteSpeedupQuantity(timer, limit, itemSeconds, false));
    }

    [Theory]
    [InlineData(TimerType.Research, true, 2, 3)]
    [InlineData(TimerType.Upgrade, true, 2, 3)]
    [InlineData(TimerType.Research, false, 3, 4)]
    [InlineData(TimerType.Training, true, 3, 4)]
    public void ResearchAndUpgradesLeaveTheVipInstantFinishOutWhenAsked(TimerType type, bool deduct, int best, int complete)
    {
        player.VipCompleteBase = 300;
        var timer = new Timer(1000, type);

        Assert.Equal(best, ItemInteractButtonContainer.TallyBestSpeedupQuantity(timer, 10, 300, deduct));
        Assert.Equal(complete, ItemInteractButtonContainer.TallyCompleteSpeedupQuantity(timer, 10, 300, deduct));
    }

    [Fact]
    public void AnActivityWithoutATimerTakesNoSpeedUps()
    {
        var idle = new Boostable(null);
        var running = new Boostable(new Timer(1000, TimerType.Research));

        Assert.Equal((0, 0), (ItemInteractButtonContainer.MaxSpeedUpsUsable(idle, 10, 300), ItemInteractButtonContainer.BestSpeedUpsUsuable(idle, 10, 300, true)));
        Assert.Equal((4, 3), (ItemInteractButtonContainer.MaxSpeedUpsUsable(running, 10, 300), ItemInteractButtonContainer.BestSpeedUpsUsuable(running, 10, 300, false)));
        Assert.Equal(0, ItemInteractButtonContainer.TallyBestSpeedupQuantity(null, 10, 300, false));
    }

    private sealed class Timer(long remaining, TimerType type) : GameTimer(PlayerWorld.ServerTime + remaining, remaining, true, false)
    {
        public override TimerType GetTimerType() => type;

        protected override void OnComplete()
        {
        }
    }

    private sealed class Boostable(GameTimer? timer) : IBoost
    {
        public string? Subtype => "lab";

        public long HelpRequestId { get; set; } = -1;

        public void Boost(long seconds)
        {
        }

        public GameTimer? GetTimer() => timer;

        public BoostType GetBoostType() => BoostType.Research;

        public void ApplyHelp()
        {
        }
    }
}
