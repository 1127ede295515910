/*
 * Checks how a timer finds its description and what the description does with a timer it cannot
 * describe. The lookup goes by the value of GetTimerType, while the descriptions themselves
 * require a certain timer class. TypedTimer separates the two by reporting any type without being
 * one of those classes. Fallbacks and refusals are told only through the log, so the tests capture
 * it.
 */
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Presentation.Timers;

namespace Zorvikar.Client.Tests.Ui.Presentation;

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
        // Assert.All could pass on an empty list, but First throws on one, so at least one warning
        // is required. How many there are is left open.
        Assert.EndsWith("timer type: Drone", log.Warnings.First());
    }

    [Theory]
    [InlineData(TimerType.Mission, typeof(MissionTimerDescription))]
    [InlineData(TimerType.TrainingVehicle, typeof(TroopTimerDescription))]
    [InlineData(TimerType.Research, typeof(UpgradeTimerDescription))]
    public void EachGameTimerTypeHasItsDescription(TimerType type, Type description) =>
        Assert.IsType(description, TimerDescriptions.Instance.GetTimerDescriptionHelper(new TypedTimer(type)));

    /// <summary>
    /// The wording of the error differs from class to class, so each description carries its own;
    /// the timer's text is appended to it in the test.
    /// </summary>
    public static TheoryData<IDetailedTimerDescription, string> Descriptions => new()
    {
        { new MissionTimerDescription(), "Timer was not a MissionTimer: " },
        { new TroopTimerDescription(), "Timer not a TroopTimer: " },
        { new UpgradeTimerDescription(), "Timer is not an UpgradeTimer: " },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void ATimerOfAnotherClassIsDescribedByNothingAndLoggedNamingIt(IDetailedTimerDescription description, string error)
    {
        using var log = LogCapture.Start();
        var timer = new TypedTimer(TimerType.Other);

        Assert.Equal(string.Empty, description.GetTimerActionDescription(timer));
        Assert.Equal(string.Empty, description.GetFormattedTimerText(timer));

        // Two calls give two errors: each refusal is logged anew, not once per timer.
        Assert.Equal([error + timer, error + timer], log.Errors);
    }

    [Fact]
    public void TheMissionsActionNameIsGivenForAnyTimer()
    {
        using var log = LogCapture.Start();

        // Only the silent log matters here: unlike the two texts above, the action name does not
        // need a MissionTimer.
        new MissionTimerDescription().GetTimerActionName(new TypedTimer(TimerType.Other));

        Assert.Empty(log.Errors);
    }

    private sealed class TypedTimer(TimerType type) : GameTimer(100, 50, false, false)
    {
        public override TimerType GetTimerType() => type;

        protected override void OnComplete()
        {
        }
    }
}
