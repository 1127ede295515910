namespace Zorvikar.App.Tests;

/// <summary>
/// The generated icons as the program shows them at a fixed noon, each screen compared with its reference image: the
/// header's currencies and the farm's action buttons (<see cref="StructureWindowsProgram"/>, "radial"), the build list
/// ("build") and the iron mine's ring over the world map (<see cref="WorldRingProgram"/>, "food"), every icon reading
/// the game's own word for what it stands for; and the power ranking's moves marked up and down (<see cref="LeaderboardsProgram"/>).
/// </summary>
public sealed class PlaceholderWordsScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_WORDS_REFERENCE";

    // The city and the world run on the wall clock: their walkers and the camera's glide stand a pixel or two apart
    // from one run to the next, as on the city's and the world map's other screens.
    private const double CityShare = 0.01;
    private const double WorldShare = 0.03;
    private const double WorldMean = 3.5;

    private readonly NoonScreenRun run = new("placeholder-words");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public Task TheHeaderAndAStructuresActionsReadTheirWords() => ShowsLikeItsReference("words-structure-actions", StructureWindowsProgram.Option, "radial", CityShare, 2.0);

    [WindowFact]
    public Task TheBuildListReadsItsStructuresWords() => ShowsLikeItsReference("words-build-list", StructureWindowsProgram.Option, "build", 0.002, 1.0);

    // A busy builder's empty status plate hung over the first build card.
    [WindowFact]
    public Task ABusyBuildersSlotKeepsOffTheFirstBuildCard() => ShowsLikeItsReference("build-list-busy", StructureWindowsProgram.Option, "build-busy", 0.002, 1.0);

    [WindowFact]
    public Task TheRankingMarksARiseUpAndAFallDown() => ShowsLikeItsReference("ranking-marks", LeaderboardsProgram.Option, "ranking", 0.002, 1.0);

    [WindowFact]
    public Task AWorldTileReadsWhatItYields() => ShowsLikeItsReference("words-world-tile", WorldRingProgram.Option, "food", WorldShare, WorldMean);

    private Task ShowsLikeItsReference(string name, string option, string kind, double share, double mean) =>
        run.AssertProgramShowsReferenceAsync(name, option, kind, UpdateVariable, share, mean);
}
