using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

/// <summary>
/// The world map as the program shows it at a fixed noon, each screen compared with its reference image: the ring over
/// a free cell and over an enemy city (<see cref="WorldRingProgram"/>), the teleport window the free cell's ring opens,
/// the realm list's rows (<see cref="RealmWindowsProgram"/>), friendly, enemy and returning marches around home
/// (<see cref="WorldMarchesProgram"/>), and the world round home alone, the region map and the territory seasons
/// window its season button opens (<see cref="WorldWindowsProgram"/>).
/// </summary>
public sealed class WorldMapScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_WORLD_REFERENCE";

    // The program runs on the wall clock, its game clock clamped: on a loaded machine the camera's glide and the lairs'
    // turning stand a few frames apart from one run to the next, and the world behind the windows shifts by a pixel
    // or two (up to a mean channel difference of 2.5 and 1.9 % of the pixels seen while the whole suite ran); a
    // window, row or ring missing or out of place differs by far more.
    private const double WanderingShare = 0.03;
    private const double WanderingMean = 3.5;

    // Behind a window the world shows round its edges only, where the glide's shift counts for more (a mean of 3.6 and
    // 3.4 % of the pixels seen in a clean clone's run); a missing window, a third of the screen, differs by tens.
    private const double WindowShare = 0.06;
    private const double WindowMean = 6.0;

    private readonly NoonScreenRun run = new("world-map-screens");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public Task TheRingOverAFreeCellOffersTeleport() => ShowsLikeItsReference("world-ring-empty", WorldRingProgram.Option, "empty");

    [WindowFact]
    public Task TheRingOverAnEnemyCityOffersScoutAttackAndRally() => ShowsLikeItsReference("world-ring-enemy", WorldRingProgram.Option, "enemy");

    [WindowFact]
    public Task TheTeleportWindowOffersToBuyTheItemItUses() => ShowsLikeItsReference("world-teleport", WorldRingProgram.Option, "teleport", WindowShare, WindowMean);

    [WindowFact]
    public Task TheRealmListShowsTheHomeRealmFirstThenTheOthers() => ShowsLikeItsReference("world-realm-rows", RealmWindowsProgram.Option, "list", WindowShare, WindowMean);

    [WindowFact]
    public Task MarchesAroundHomeShowHowTheirOwnersStandToThePlayer() => ShowsLikeItsReference("world-marches", WorldMarchesProgram.Option, null);

    [WindowFact]
    public Task TheWorldRoundHomeShowsTheHomeCityAndItsNeighbours() => ShowsLikeItsReference("worldmap-program-home", WorldWindowsProgram.Option, "home");

    [WindowFact]
    public Task TheRegionMapKeysItsBeaconsAndHintsTheCellsToType() => ShowsLikeItsReference("territory-season-header-region-map", WorldWindowsProgram.Option, "regions-opening", WindowShare, WindowMean);

    [WindowFact]
    public Task TheTerritorySeasonsWindowNamesTheRanksEachTierRewards() => ShowsLikeItsReference("territory-seasons-window", WorldWindowsProgram.Option, "seasons", WindowShare, WindowMean);

    // The programs take their kind before the file, the marches program none.
    private Task ShowsLikeItsReference(string name, string option, string? kind, double share = WanderingShare, double mean = WanderingMean) =>
        run.AssertProgramShowsReferenceAsync(name, option, kind, UpdateVariable, share, mean);
}
