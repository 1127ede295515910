namespace Zorvikar.App.Tests;

/// <summary>
/// The resource store and the missing resources as the program shows them at a fixed noon
/// (<see cref="ResourceWindowsProgram"/>), each compared with its reference image.
/// </summary>
public sealed class ResourceWindowsScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_RESOURCES_REFERENCE";

    private readonly NoonScreenRun run = new("resource-windows");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public Task TheStoreShowsFoodAgainstItsStorageWithItsPacks() => ShowsLikeItsReference("store");

    [WindowFact]
    public Task TheMissingResourcesPriceTheLackingWood() => ShowsLikeItsReference("missing");

    private async Task ShowsLikeItsReference(string kind)
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn("resources-" + kind + ".png");

        var (exitCode, _, error) = await ScreenHosts.DrawAsync([ResourceWindowsProgram.Option, kind, shot, run.Data], "The resource windows program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        NoonScreenRun.AssertMatchesReference(shot, "tests/Screenshots/resources-" + kind + ".png", UpdateVariable, 0.002);
    }
}
