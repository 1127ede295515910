using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Presentation.Timers;

namespace Zorvikar.Client.Tests.Ui.Presentation;

[Collection(ModelTestCollection.Name)]
public sealed class TimerDescriptionsTests
{
    [Fact]
    public void ATimerTypeWithoutADescriptionGetsTheDefaultWithAWarning()
    {
        using var log = LogCapture.Start();
        var drone = new DroneTimer(100, 50, DroneTimerType.Cooldown);

        Assert.Equal("Timer", TimerDescriptions.Instance.GetTimerName(drone));
        Assert.Equal("Missing Description", TimerDescriptions.Instance.GetTimerDescription(drone));
        Assert.Equal("Missing Description", TimerDescriptions.Instance.GetTimerDetailedDescription(drone));
        Assert.All(log.Warnings, warning => Assert.StartsWith("Falling back to default timer description for timer: ", warning));
        Assert.EndsWith("timer type: Drone", log.Warnings.First());
    }

    [Theory]
    [InlineData(TimerType.Mission, typeof(MissionTimerDescription))]
    [InlineData(TimerType.TrainingVehicle, typeof(TroopTimerDescription))]
    [InlineData(TimerType.Research, typeof(UpgradeTimerDescription))]
    public void EachGameTimerTypeHasItsDescription(TimerType type, Type description) =>
        Assert.IsType(description, TimerDescriptions.Instance.GetTimerDescriptionHelper(new TypedTimer(type)));

    private sealed class TypedTimer(TimerType type) : GameTimer(100, 50, false, false)
    {
        public override TimerType GetTimerType() => type;

        protected override void OnComplete()
        {
        }
    }
}
