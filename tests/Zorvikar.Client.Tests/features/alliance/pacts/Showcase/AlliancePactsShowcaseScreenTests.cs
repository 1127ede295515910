namespace Zorvikar.Client.Tests.Features.Alliance.Pacts.Showcase;

/// <summary>
/// The alliance window's pacts page and the recommended alliance shown as an invitation, drawn by
/// <see cref="AlliancePactsShowcaseProgram"/>, each compared with its reference image.
/// </summary>
public sealed class AlliancePactsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_ALLIANCE_PACTS_REFERENCE";

    [Theory]
    [InlineData("", "alliance-pacts.png")]
    [InlineData("invite", "alliance-recommended-invitation.png")]
    public Task EachPactsScreenLooksLikeItsReferenceImage(string kind, string reference) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(AlliancePactsShowcaseProgram.Option, (AlliancePactsShowcaseProgram.Width, AlliancePactsShowcaseProgram.Height),
            "tests/Screenshots/" + reference, UpdateVariable, "alliance pacts " + reference, kind.Length == 0 ? [] : [kind]);
}
