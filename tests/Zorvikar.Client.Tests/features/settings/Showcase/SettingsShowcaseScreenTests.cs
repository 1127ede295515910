namespace Zorvikar.Client.Tests.Features.Settings.Showcase;

public sealed class SettingsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SETTINGS_REFERENCE";

    [Fact]
    public Task TheNotificationPageLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(SettingsShowcaseProgram.Option("notifications"), (1280, 720),
            "tests/Screenshots/settings-notifications.png", UpdateVariable, "notification page");
}
