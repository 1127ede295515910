namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.PlayerWidgets.Showcase;

public sealed class HudPlayerWidgetsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_HUD_PLAYER_WIDGETS_REFERENCE";

    [Fact]
    public Task TheHudPlayerWidgetsScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(HudPlayerWidgetsShowcaseProgram.Option, (HudPlayerWidgetsShowcaseProgram.Width, HudPlayerWidgetsShowcaseProgram.Height),
            "tests/Screenshots/hud-player-widgets.png", UpdateVariable, "HUD player widgets");
}
