namespace Zorvikar.Client.Tests.Features.Alliance.Settings.Showcase;

/// <summary>
/// The member window's settings page, the message-of-the-day popup over it and the ranks matrix, drawn by
/// <see cref="AllianceSettingsShowcaseProgram"/>, each compared with its reference image.
/// </summary>
public sealed class AllianceSettingsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_ALLIANCE_SETTINGS_REFERENCE";

    [Theory]
    [InlineData("menu", "alliance-settings.png")]
    [InlineData("", "alliance-settings-motd.png")]
    [InlineData("ranks", "alliance-ranks-permissions.png")]
    public Task EachSettingsScreenLooksLikeItsReferenceImage(string kind, string reference) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(AllianceSettingsShowcaseProgram.Option, (AllianceSettingsShowcaseProgram.Width, AllianceSettingsShowcaseProgram.Height),
            "tests/Screenshots/" + reference, UpdateVariable, "alliance settings " + reference, kind.Length == 0 ? [] : [kind]);
}
