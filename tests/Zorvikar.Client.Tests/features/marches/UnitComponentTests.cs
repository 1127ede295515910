/*
 * Builds one unit tile by hand on a test canvas and checks what it shows once a model is put into
 * it. The constructor attaches the button, the count, the tier and the lock and then activates the
 * tile; a test calls Init with a model and reads those parts or clicks through the engine. xUnit
 * constructs the class again for each test case, so no tile, engine or player world is shared
 * between tests, and Dispose releases the last two.
 */
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>The unit tile over its models: the tier in numerals, the count badge, the lock, the tap, and the training model's live count.</summary>
public sealed class UnitComponentTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly UnitComponent tile;

    /// <summary>
    /// The root stays inactive until its button, labels and containers are assigned, so that
    /// nothing the tile does on becoming active can meet it half built. The last step gives the
    /// engine one frame with the finished tile before a test uses it.
    /// </summary>
    public UnitComponentTests()
    {
        var canvas = Zorvikar.Client.Tests.Ui.Framework.TestCanvasScene.Show(engine, world.Game).GetCanvas()!;
        RectTransform rect = UiObjects.Create("Tile", canvas.Transform);
        rect.SizeDelta = new System.Numerics.Vector2(120f, 120f);
        var root = rect.SceneObject;
        root.SetActive(false);
        root.AddComponent<Zorvikar.Engine.Ui.Graphics.Image>();
        tile = root.AddComponent<UnitComponent>();
        tile.button = root.AddComponent<Button>();
        tile.quantityContainer = UiObjects.Create("Quantity", root.Transform).SceneObject;
        tile.quantityText = UiObjects.Create<Label>("Count", tile.quantityContainer.Transform);
        tile.tierContainer = UiObjects.Create("Tier", root.Transform).SceneObject;
        tile.tierText = UiObjects.Create<Label>("Numeral", tile.tierContainer.Transform);
        tile.lockedContainer = UiObjects.Create("Locked", root.Transform).SceneObject;
        root.SetActive(true);
        engine.Step();
    }

    public void Dispose()
    {
        // The world goes first: it was made after the engine, and its game is shown on the
        // engine's canvas.
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AnOpenStackShowsItsTierAndCountAndATapReachesTheModelsCallback()
    {
        UnitComponent? tapped = null;
        tile.Init(null, new UnitModel(new Unit("unit", "spear") { Tier = 3, Quantity = 120 }, t => tapped = t));

        Assert.Equal(("III", "120"), (tile.tierText!.Text, tile.quantityText!.Text));
        Assert.True(tile.quantityContainer!.ActiveSelf);
        Assert.False(tile.lockedContainer!.ActiveSelf);
        engine.Click(tile.button!);
        Assert.Same(tile, tapped);
    }

    // A unit whose picture has not come (or never comes) shows no portrait, rather than a plain white square.
    [Fact]
    public void APortraitWithoutItsPictureIsNotDrawn()
    {
        // The constructor gives the tile no portrait, so the image has to be attached here, before
        // Init decides whether to draw it.
        tile.portraitImage = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Portrait", tile.Transform);

        tile.Init(null, new UnitModel(new Unit("unit", "spear") { Quantity = 5 }));
        engine.Step();

        Assert.Equal((null, false), (tile.portraitImage.Sprite, tile.portraitImage.Enabled));
    }

    [Fact]
    public void ALockedTileWithoutCallbackTakesNoTapAndShowsItsLock()
    {
        tile.Init(null, new UnitModel(new Unit("unit", "spear") { Tier = 1, Quantity = 5 }, true));

        Assert.True(tile.lockedContainer!.ActiveSelf);
        Assert.False(tile.button!.Interactable);
    }

    [Fact]
    public void NoneLeftHidesTheBadgeUntilACountIsWrittenAgain()
    {
        tile.Init(null, new UnitModel(new Unit("unit", "spear") { Quantity = 0 }));
        Assert.False(tile.quantityContainer!.ActiveSelf);

        // No second Init is made: writing the count alone must both change the text and bring the
        // hidden badge back.
        tile.ModifyQuantity(4);

        Assert.True(tile.quantityContainer.ActiveSelf);
        Assert.Equal("4", tile.quantityText!.Text);
    }

    [Fact]
    public void TheTrainingModelCountsWhatTheHomeHoldsNotTheStackItWasMadeFrom()
    {
        // The home holds 25 spears while the stack below says 10, so the number shown tells which
        // of the two was counted. The login comes before the model because the home's count comes
        // from the player's cities.
        world.Login(PlayerWorld.SnapshotWith(("cities", System.Text.Json.Nodes.JsonNode.Parse("""
            [{"subtype": "home", "uid": 7, "x": 1, "y": 1, "units": [{"subtype": "spear", "quantity": 25}]}]
            """))));

        tile.Init(null, new UnitTrainingModel(new Unit("unit", "spear") { Quantity = 10 }));

        Assert.Equal("25", tile.quantityText!.Text);
    }
}
