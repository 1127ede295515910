using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame.Showcase;

[LongCases]
public sealed class HudShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_HUD_REFERENCE";

    [Theory]
    [InlineData("mobile")]
    [InlineData("pc")]
    [InlineData("wide")]
    [InlineData("chat")]
    public Task TheWholeHudLooksLikeItsReferenceImage(string kind) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(HudShowcaseProgram.Option(kind), HudShowcaseProgram.SizeOf(kind),
            $"tests/Screenshots/hud-{kind}.png", UpdateVariable, "HUD " + kind);
}
