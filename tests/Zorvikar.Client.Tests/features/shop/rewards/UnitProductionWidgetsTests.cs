/*
 * Builds the shop's toast row and unit panel for one produced unit on a test engine, and checks
 * the name and shortened count they show. The constructor starts the engine, logs the player in
 * and shows a canvas; each test then instantiates a widget under that canvas and calls Init before
 * reading it. Dispose ends the world first and the engine last.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Shop.Rewards;

/// <summary>The produced unit's tile and its toast-like row: the unit's name and its count shortened.</summary>
public sealed class UnitProductionWidgetsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// The unit's name is a language key, so the row test expects its entry, or the raw key when
    /// the language file has none.
    /// </summary>
    private readonly PlayerWorld world = new("""{"unit": {"_subtypes": {"trooper": {"name": "~trooper", "tier": 2}}}}""");
    private readonly Canvas canvas;

    public UnitProductionWidgetsTests()
    {
        world.Login();
        TestCanvasScene.Show(engine, world.Game);
        canvas = UiObjects.Create<Canvas>("Units Canvas");
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(7, "x7")]
    [InlineData(1500, "x1.5")]
    public void TheRowNamesTheUnitAndShowsItsCountShortenedAfterAnX(long quantity, string shown)
    {
        UnitProductionToastItem row = UnitProductionToastItem.Blueprint.Instantiate(canvas.SceneObject);

        row.Init(Unit.Create("trooper", 1, quantity)!);

        // The suffix of thousands is a text of the language file, which this world has none of.
        Assert.Equal((LanguageContext.GetServerLanguageEntry("~trooper") ?? "~trooper", shown), (row.unitName!.Text, row.unitQuantity!.Text));
    }

    [Fact]
    public void ThePanelShowsTheUnitInItsTile()
    {
        UnitProductionPanel panel = UnitProductionPanel.Blueprint.Instantiate(canvas.SceneObject);
        Unit unit = Unit.Create("trooper", 1, 1500)!;

        panel.Init(null, unit);

        // The model must hold the very instance given to Init, not an equal one; the tile's count
        // below carries no x, unlike the row's.
        Assert.Same(unit, Assert.IsType<UnitModel>(panel.unitComponent!.Model).Unit);
        Assert.Equal("1.5", panel.unitComponent.quantityText!.Text);
    }
}
