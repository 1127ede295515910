namespace Zorvikar.Client.Tests.Features.Shop.Sources.Showcase;

public sealed class ItemSourcesShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_ITEM_SOURCES_REFERENCE";

    [Theory]
    [InlineData(ItemSourcesShowcaseProgram.Option, "tests/Screenshots/item-sources.png", "item locator")]
    [InlineData(ItemSourcesShowcaseProgram.SourceItemOption, "tests/Screenshots/item-prices.png", "item price pop-up")]
    public Task TheScreenLooksLikeItsReferenceImage(string option, string reference, string name) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(option, (ItemSourcesShowcaseProgram.Width, ItemSourcesShowcaseProgram.Height), reference, UpdateVariable, name);
}
