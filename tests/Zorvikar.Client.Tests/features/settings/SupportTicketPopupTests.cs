using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>The support ticket form as the support utilities open it: the global window factory's popup on the critical layer.</summary>
public sealed class SupportTicketPopupTests : IDisposable
{
    private readonly GameWindowRig rig = new();

    public void Dispose() => rig.Dispose();

    // However it closes, by its Cancel button or the window's own, the caller hears of it once.
    [Theory]
    [InlineData("Cancel")]
    [InlineData("X")]
    public void TheFormOpensOnTheCriticalLayerAndItsCallerHearsOnceThatItClosed(string closedBy)
    {
        int closed = 0;
        SupportUtils.SendSupportRequest(["bad_language"], null, () => closed++);
        rig.Engine.StepFrames(30);

        ZorvikWindow window = SupportUtils.GetTicketPopup()!;
        var ticket = window.GetContentPanel<SupportTicketPanel>()!;
        Assert.True(ActivityManager.IsCurrentPanelActive(window));
        Assert.True(ticket.Transform.IsChildOf(CoreCanvasScene.Get()!.GetCriticalTransform()!));
        Assert.Equal((int)SupportCategory.VerbalAbuse, ticket.dropdown!.Value);

        rig.Engine.ClickText(closedBy);
        rig.Engine.StepFrames(30);

        Assert.False(ActivityManager.IsCurrentPanelActive(window));
        Assert.Equal(1, closed);
    }
}
