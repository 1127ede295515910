using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches.Scout;

/// <summary>
/// The scout page: no troops to choose; the information block says what a scout is and its travel time, the scout
/// it sends stands in a block of its own, and the confirm button sends it.
/// </summary>
public sealed class MarchScoutPageTests : IDisposable
{
    private MarchWindowRig rig = new(1, 0);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AScoutShowsWhatItIsAndItsTravelTimeAndCanBeConfirmedWithoutTroops()
    {
        var page = (MarchScoutState)rig.Open(MarchIntent.AttackScout);
        rig.engine.StepFrames(2);

        MarchConfirmScoutInformation information = page.scoutInformation!;
        long duration = page.StagingMarch!.GetMarch()!.CalculateMarchDuration();
        Assert.True(duration > 0);
        Assert.True(information.SceneObject.ActiveInHierarchy);
        Assert.Equal(MarchParts.Text(MarchLocalization.ScoutTitle), information.headerText!.Text);
        Assert.Equal(MarchParts.Text(MarchConfirmScoutInformation.DescriptionText), information.descriptionText!.Text);
        Assert.Equal(MarchParts.Text(MarchConfirmSharedStats.TimeText), information.timeLabel!.headerText!.Text);
        Assert.Equal(Zorvikar.Client.Data.Rules.TimeUtils.GetTimeDurationText(duration), information.timeLabel.labelText!.Text);
        Assert.Null(rig.engine.WhyNotClickable(page.confirmContainer!.confirmButton!));
        Assert.Empty(page.StagingMarch.GetMarch()!.GetUnits());
    }

    // The scout stands in the page's titled block, whose header is hidden because the page's own header names it;
    // its icon is drawn once the component has started.
    [Fact]
    public void TheScoutStandsInTheBlockUnderTheInformationWithItsIconDrawn()
    {
        var page = (MarchScoutState)rig.Open(MarchIntent.AttackScout);
        rig.engine.StepFrames(2);

        Assert.False(page.standardContainer!.headerTransform!.SceneObject.ActiveSelf);
        Assert.Same(page.standardContainer.content!.SceneObject, page.scoutComponent!.SceneObject.Parent);
        Assert.True(page.scoutComponent.iconImage!.Enabled);
        Assert.True(page.scoutInformation!.SceneObject.SiblingIndex < page.standardContainer.SceneObject.SiblingIndex);
    }

    // A scout that cannot move takes no time without being instant: its time reads as unknown rather than as zero.
    [Fact]
    public void AScoutThatCannotMoveShowsNoTime()
    {
        rig.Dispose();
        rig = new MarchWindowRig("""
            "march_scout_speed_modifier": {"name": "stat_march_scout_speed_modifier", "value": -1, "modifier": 1}
            """);
        var page = (MarchScoutState)rig.Open(MarchIntent.AttackScout);
        rig.engine.StepFrames(2);

        March march = page.StagingMarch!.GetMarch()!;
        Assert.Equal(0, march.CalculateMarchDuration());
        Assert.False(march.IsInstant());
        Assert.Equal(MarchConfirmSharedStats.Missing, page.scoutInformation!.timeLabel!.labelText!.Text);
    }
}
