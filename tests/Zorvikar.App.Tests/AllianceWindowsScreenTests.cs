using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

/// <summary>
/// The alliance's windows as the program shows them at a fixed noon, each screen compared with its reference image:
/// the kick confirmation and the contribution popup (<see cref="AllianceWindowsProgram"/>), and the create-rally window
/// against a lair and against another player's city (<see cref="RallyStartProgram"/>).
/// </summary>
public sealed class AllianceWindowsScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_ALLIANCE_WINDOWS_REFERENCE";

    // Behind a window the world or the city shows round its edges only, where the camera's glide on the wall clock
    // shifts it a pixel or two from one run to the next; a window missing or out of place differs by far more.
    private const double WindowShare = 0.06;
    private const double WindowMean = 6.0;

    private readonly NoonScreenRun run = new("alliance-window-screens");

    public void Dispose() => run.Dispose();

    [WindowTheory]
    [InlineData("alliance-kick-confirmation", "kick")]
    [InlineData("alliance-contribute", "contribute")]
    public Task EachAllianceWindowLooksLikeItsReference(string name, string kind) =>
        run.AssertProgramShowsReferenceAsync(name, AllianceWindowsProgram.Option, kind, UpdateVariable, WindowShare, WindowMean);

    [WindowTheory]
    [InlineData("create-rally", "window")]
    [InlineData("create-rally-city", RallyStartProgram.CityKind)]
    public Task TheCreateRallyWindowLooksLikeItsReference(string name, string kind) =>
        run.AssertProgramShowsReferenceAsync(name, RallyStartProgram.Option, kind, UpdateVariable, WindowShare, WindowMean);
}
