namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Showcase;

public sealed class HudWidgetsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_HUD_WIDGETS_REFERENCE";

    [Fact]
    public Task TheHudWidgetsScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(HudWidgetsShowcaseProgram.Option, (HudWidgetsShowcaseProgram.Width, HudWidgetsShowcaseProgram.Height),
            "tests/Screenshots/hud-widgets.png", UpdateVariable, "HUD widgets");
}
