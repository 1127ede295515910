namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar.Showcase;

public sealed class SidebarShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SIDEBAR_REFERENCE";

    [Fact]
    public Task TheSidebarScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(SidebarShowcaseProgram.Option, (SidebarShowcaseProgram.Width, SidebarShowcaseProgram.Height),
            "tests/Screenshots/sidebar.png", UpdateVariable, "sidebar");
}
