namespace Zorvikar.Client.Tests.Ui.Widgets.Showcase;

public sealed class ListsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_LISTS_REFERENCE";

    [Fact]
    public Task TheListsAndWidgetsScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(ListsShowcaseProgram.Option, (ListsShowcaseProgram.Width, ListsShowcaseProgram.Height),
            "tests/Screenshots/lists-and-widgets.png", UpdateVariable, "lists and widgets");
}
