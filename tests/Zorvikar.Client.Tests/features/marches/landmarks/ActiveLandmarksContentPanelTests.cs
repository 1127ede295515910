/*
 * Checks how the landmark panel turns a list of locations into rows, and what it shows when there
 * are none. Each test goes through Fill, which shows the window, fills its content panel and steps
 * the engine once before anything is read. Names and levels come from the Documents below and the
 * rarity words from the language file set in the constructor, so both have to be in place before
 * the panel is filled.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Marches.Landmarks;

/// <summary>The landmark rows of a realm, drawn from the location documents' levels.</summary>
public sealed class ActiveLandmarksContentPanelTests : IDisposable
{
    /// <summary>
    /// The last test needs "unknown" to be missing here, so adding a document of that name would
    /// break it.
    /// </summary>
    private const string Documents = """
        {"location": {"_subtypes": {
            "outpost": {"name": "~location_outpost", "level": 1},
            "silo": {"name": "~location_silo", "level": 2},
            "capital": {"name": "~location_capital", "level": 3},
            "wonder": {"name": "~location_wonder", "level": 5}}}}
        """;

    private readonly ControlScreen screen = new(Documents);

    /// <summary>
    /// Runs after the screen field is initialised and before the test body, so the words are there
    /// when the rows ask for them.
    /// </summary>
    public ActiveLandmarksContentPanelTests()
    {
        var client = new LanguageFile();
        client.Add("~script_territory_panel_landmark_rarity_level_1", "Common");
        client.Add("~script_territory_panel_landmark_rarity_level_2", "Uncommon");
        client.Add("~script_territory_panel_landmark_rarity_level_3", "Rare");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        screen.Dispose();
    }

    // Levels 2 and 3 have their own texts; any other level reads as common, with one star a level.
    [Theory]
    [InlineData(new[] { "outpost", "silo", "capital" }, new[] { "Common", "Uncommon", "Rare" }, new[] { 1, 2, 3 })]
    [InlineData(new[] { "capital", "outpost" }, new[] { "Rare", "Common" }, new[] { 3, 1 })]
    [InlineData(new[] { "wonder" }, new[] { "Common" }, new[] { 5 })]
    public void EachLandmarkIsARowInServerOrderWithItsRarityTextAndOneStarALevel(string[] subtypes, string[] texts, int[] stars)
    {
        ActiveLandmarksContentPanel panel = Fill([.. subtypes.Select(Landmark)]);

        Assert.Null(panel.noLandmarksElement);
        // Sequences are compared position by position, so the case of capital before outpost would
        // fail if the panel sorted its rows by level.
        Assert.Equal(subtypes, panel.landmarkElements.Select(row => row.location!.Subtype));
        Assert.Equal(texts, panel.landmarkElements.Select(row => row.rarityText!.Text));
        Assert.Equal(stars, panel.landmarkElements.Select(row => row.starCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoListOrAnEmptyOneShowsExactlyOneNoLandmarksElement(bool empty)
    {
        ActiveLandmarksContentPanel panel = Fill(empty ? [] : null);

        Assert.Empty(panel.landmarkElements);
        Assert.NotNull(panel.noLandmarksElement);
        // The field can hold only one element, so the children are counted too: a second
        // placeholder left in the panel would show up here.
        Assert.Single(Children(panel), child => child.GetComponent<ActiveLandmarksNoLandmarkElement>() != null);
    }

    [Fact]
    public void ALandmarkWithoutADocumentIsLeftOutAndFillingAgainReplacesTheRows()
    {
        // The unknown subtype sits in the middle, which shows that a failed lookup skips that one
        // row and still lets the silo after it through.
        ActiveLandmarksContentPanel panel = Fill([Landmark("outpost"), Landmark("unknown"), Landmark("silo")]);
        Assert.Equal(["outpost", "silo"], panel.landmarkElements.Select(row => row.location!.Subtype));
        Assert.Contains(screen.World.Log.Errors, line => line.Contains("Unable to find matching LocationMold [subtype=unknown]", StringComparison.Ordinal));

        // Without locations there is no row to draw, so the icon blueprint can be null as well.
        panel.Init(null, null, null);
        screen.Engine.Step();

        Assert.Empty(panel.landmarkElements);
        // The old rows must be gone and one placeholder must have taken their place, just as when
        // a panel is first filled with nothing.
        Assert.Single(Children(panel), child => child.GetComponent<ActiveLandmarksNoLandmarkElement>() != null);
    }

    /// <summary>
    /// Uses the window's own content panel and icon blueprint, and steps once after Init so that
    /// the engine has handled the new rows before a test reads them.
    /// </summary>
    private ActiveLandmarksContentPanel Fill(List<Location>? locations)
    {
        ActiveLandmarksPanel window = screen.Show(ActiveLandmarksPanel.Blueprint);
        ((RectTransform)window.Transform).Stretch();
        ActiveLandmarksContentPanel panel = window.content!;
        panel.Init(null, locations, window.rarityIconBlueprint);
        screen.Engine.Step();
        return panel;
    }

    private static IEnumerable<SceneObject> Children(ActiveLandmarksContentPanel panel) =>
        Enumerable.Range(0, panel.contentTransform!.ChildCount).Select(i => panel.contentTransform.GetChild(i).SceneObject);

    /// <summary>
    /// Carries only the type and subtype, so the level behind a row's text and stars has to be
    /// looked up in Documents.
    /// </summary>
    private static Location Landmark(string subtype) => new("location", subtype);
}
