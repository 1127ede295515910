/*
 * Builds the season window's landmark row on a canvas and checks what it shows for a landmark that
 * is in the game documents and for one that is not. The documents hold a single location, so the
 * second subtype exercises the fallback values. The world has to be logged in and its scene shown
 * before the canvas and rows are created.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Shop.Rewards;

/// <summary>The season window's landmark row: the landmark's own name and rarity from the base row, marked contested.</summary>
public sealed class LandmarkSeasonInfoElementTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// Level 3 is what the row turns into three stars. The subtype "nowhere" is left out here on
    /// purpose, which leads to the title XX and one star.
    /// </summary>
    private readonly PlayerWorld world = new("""{"location": {"_subtypes": {"spire": {"name": "~spire", "level": 3}}}}""");
    private readonly Canvas canvas;

    public LandmarkSeasonInfoElementTests()
    {
        world.Login();
        TestCanvasScene.Show(engine, world.Game);
        canvas = UiObjects.Create<Canvas>("Landmarks Canvas");
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData("spire", "~spire", "spire", 3)]
    [InlineData("nowhere", "XX", "XX", 1)]
    public void AContestedRowShowsTheLandmarksNameAndRarityAndSaysContested(string subtype, string name, string untranslated, int stars)
    {
        LandmarkSeasonInfoElement row = LandmarkSeasonInfoElement.Blueprint.Instantiate(canvas.SceneObject);
        row.SceneObject.SetActive(true);

        row.Init(null, subtype, null);
        // The second Init must replace the stars of the first, not add to them: spire has to end
        // with 3 stars, not 6.
        row.Init(null, subtype, null);
        engine.Step();

        // The expected title is the translated name if the server language has one, otherwise the
        // given fallback: "spire" without its leading "~", or XX.
        Assert.Equal(LanguageContext.GetServerLanguageEntry(name) ?? untranslated, row.titleText!.Text);
        Assert.Equal(("XXX", LandmarkSeasonInfoElement.contestedText), (row.pointsText!.Text, row.ownerText!.Text));
        // Destroyed stars may still be in the child list, so only live ones are counted.
        Assert.Equal(stars, row.rarityElementTransform!.SceneObject.Children.Count(star => !star.IsDestroyed));
        Assert.Equal(MoldManager.Get()!.GetMold<LocationMold>(subtype), row.locationMold);
    }

    [Fact]
    public void ItsButtonDoesNothing()
    {
        LandmarkSeasonInfoElement row = LandmarkSeasonInfoElement.Blueprint.Instantiate(canvas.SceneObject);
        row.SceneObject.SetActive(true);
        row.Init(null, "spire", null);
        engine.Step();

        // Not on a window of its own here: the press goes to the button itself.
        row.button!.OnClick.Invoke();
        engine.Step();

        Assert.Equal(LandmarkSeasonInfoElement.contestedText, row.ownerText!.Text);
        // The press must neither change the owner text nor leave an error or exception in the
        // engine's log, even though Init was given null for its first and last arguments.
        Assert.DoesNotContain(engine.Logs, entry => entry.Type is Zorvikar.Engine.LogType.Error or Zorvikar.Engine.LogType.Exception);
    }
}
