namespace Zorvikar.Client.Tests.Features.Campaign.Assignments.Showcase;

public sealed class AssignmentsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_ASSIGNMENTS_REFERENCE";

    [Fact]
    public Task TheScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(AssignmentsShowcaseProgram.Option, (AssignmentsShowcaseProgram.Width, AssignmentsShowcaseProgram.Height),
            "tests/Screenshots/assignment-overview.png", UpdateVariable, "assignment overview");
}
