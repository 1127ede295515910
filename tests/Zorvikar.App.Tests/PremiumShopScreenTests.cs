namespace Zorvikar.App.Tests;

/// <summary>
/// The premium shop as the program shows it on the data set (<see cref="PremiumShopProgram"/>), compared with its
/// reference images: the packs tab's tall offers (the crate's sale for gems, the two packs of a further builder and
/// researcher) and the gems tab's compact offers (the large pack with its bonus and cache).
/// </summary>
public sealed class PremiumShopScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_PREMIUM_SHOP_REFERENCE";

    private readonly NoonScreenRun run = new("premium-shop");

    public void Dispose() => run.Dispose();

    [WindowTheory]
    [InlineData("packs")]
    [InlineData("premium")]
    public async Task EachTabLooksLikeItsReference(string kind)
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn("shop-" + kind + ".png");

        var (exitCode, _, error) = await ScreenHosts.DrawAsync([PremiumShopProgram.Option, kind, shot, run.Data], "The premium shop program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        NoonScreenRun.AssertMatchesReference(shot, "tests/Screenshots/premium-shop-" + kind + ".png", UpdateVariable, 0.002);
    }
}
