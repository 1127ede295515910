using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches.Scout;

/// <summary>The scout page: no troops to choose, only the scout's travel time and the confirm button.</summary>
public sealed class MarchScoutPageTests : IDisposable
{
    private readonly MarchWindowRig rig = new(1, 0);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AScoutShowsItsTravelTimeAndCanBeConfirmedWithoutTroops()
    {
        var page = (MarchScoutState)rig.Open(MarchIntent.AttackScout);

        long duration = page.StagingMarch!.GetMarch()!.CalculateMarchDuration();
        Assert.True(duration > 0);
        Assert.Equal(Zorvikar.Client.Data.Rules.TimeUtils.GetTimeDurationText(duration), page.timeLabel!.labelText!.Text);
        Assert.Null(rig.engine.WhyNotClickable(page.confirmContainer!.confirmButton!));
        Assert.Empty(page.StagingMarch.GetMarch()!.GetUnits());
    }
}
