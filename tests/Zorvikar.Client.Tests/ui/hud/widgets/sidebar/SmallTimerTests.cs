/*
 * Drives one timer component on a farm whose upgrade is still running, passing rig time until the
 * free finish opens. The button, the countdown label and the two repeating updates are then read
 * from that same component.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;

/// <summary>The compact countdown of item panels with its free-finish button.</summary>
public sealed class SmallTimerTests : IDisposable
{
    private readonly SidebarRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheFreeFinishButtonShowsOnceTheTimeLeftReachesTheAllowanceAndTheCountdownToItStops()
    {
        // Two seconds over the allowance keeps the button hidden at first; Pass(2) then lands
        // exactly on the allowance, which already counts as free.
        Structure farm = rig.Structure("farm", 2, upgradeSeconds: SidebarRig.Allowance + 2);
        SmallTimerComponent timer = rig.Show(SmallTimerComponent.Blueprint);

        timer.Init(farm);
        rig.Engine.Step();
        Assert.True(timer.freeCompleteContainer!.ActiveSelf);
        Assert.False(timer.freeCompleteButton!.SceneObject.ActiveSelf);
        rig.Pass(2);

        Assert.True(timer.freeCompleteButton.SceneObject.ActiveSelf);
        Assert.False(timer.timeUntilFreeCompleteAvailable!.SceneObject.ActiveSelf);
        Assert.False(timer.IsInvoking(nameof(SmallTimerComponent.UpdateVIPProgress)));
        Assert.True(timer.IsInvoking(nameof(SmallTimerComponent.UpdateProgress)));
    }
}
