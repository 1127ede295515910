namespace Zorvikar.App.Tests;

/// <summary>
/// The items window as the program shows it at a fixed noon (<see cref="ItemsWindowProgram"/>), each compared with its
/// reference image: the basic store's boosts with the selected speed-up's actions, the inventory with its new items
/// first and the badges of their categories, the item pop-up buying a speed-up, and the member window's store page.
/// </summary>
public sealed class ItemsWindowScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_ITEMS_REFERENCE";

    private readonly NoonScreenRun run = new("items-window");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public Task TheBasicStoreShowsItsBoostsWithTheSelectedItemsActions() => ShowsLikeItsReference("store");

    [WindowFact]
    public Task TheInventoryListsItsNewItemsFirstWithTheirCategoriesBadges() => ShowsLikeItsReference("inventory");

    [WindowFact]
    public Task TheItemPopupBuysASpeedUp() => ShowsLikeItsReference("popup");

    [WindowFact]
    public Task TheStorePageSellsForAllianceCredits() => ShowsLikeItsReference("alliance");

    private async Task ShowsLikeItsReference(string kind)
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn("items-" + kind + ".png");

        var (exitCode, _, error) = await ScreenHosts.DrawAsync([ItemsWindowProgram.Option, kind, shot, run.Data], "The items window program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        NoonScreenRun.AssertMatchesReference(shot, "tests/Screenshots/items-" + kind + ".png", UpdateVariable, 0.002);
    }
}
