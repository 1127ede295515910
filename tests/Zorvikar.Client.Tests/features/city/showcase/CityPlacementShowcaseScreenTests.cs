namespace Zorvikar.Client.Tests.Features.CityView.Showcase;

public sealed class CityPlacementShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_CITY_PLACEMENT_REFERENCE";

    [Theory]
    [InlineData(CityPlacementShowcaseProgram.LiftedOption, "tests/Screenshots/city-placement-lifted.png")]
    [InlineData(CityPlacementShowcaseProgram.DragOption, "tests/Screenshots/city-placement-drag.png")]
    public Task TheLiftedStructureAndTheDraggedPathLookLikeTheirReferenceImages(string option, string reference) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(option, (CityPlacementShowcaseProgram.Width, CityPlacementShowcaseProgram.Height),
            reference, UpdateVariable, "city placement");
}
