namespace Zorvikar.Client.Tests.Features.Alliance.Territory.Showcase;

/// <summary>The territory window in each of its states, drawn by <see cref="AllianceTerritoryShowcaseProgram"/>, compared with its reference image.</summary>
public sealed class AllianceTerritoryShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_ALLIANCE_TERRITORY_REFERENCE";

    [Theory]
    [InlineData("built", "alliance-territory-built.png")]
    [InlineData("demolishing", "alliance-territory-demolishing.png")]
    [InlineData("first", "alliance-territory-first-build.png")]
    [InlineData("hq", "alliance-territory-hq-tab.png")]
    public Task EachTerritoryWindowLooksLikeItsReferenceImage(string kind, string reference) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(AllianceTerritoryShowcaseProgram.Option, (AllianceTerritoryShowcaseProgram.Width, AllianceTerritoryShowcaseProgram.Height),
            "tests/Screenshots/" + reference, UpdateVariable, "alliance territory " + kind, kind);
}
