namespace Zorvikar.Client.Tests.Features.Shop.Sources.Showcase;

public sealed class ItemSourcesShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_ITEM_SOURCES_REFERENCE";

    [Fact]
    public Task TheItemLocatorLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(ItemSourcesShowcaseProgram.Option, (ItemSourcesShowcaseProgram.Width, ItemSourcesShowcaseProgram.Height),
            "tests/Screenshots/item-sources.png", UpdateVariable, "item locator");
}
