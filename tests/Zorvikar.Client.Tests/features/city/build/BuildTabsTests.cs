/*
 * Instantiates the build panel on the canvas of a test scene, clicks one tab through the engine's
 * UI and compares the resulting filter and tab skins. The player world supplies the game that the
 * scene needs and is disposed before the engine.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Build;

/// <summary>The build window's tab row marks the list on show, without a player or a city to list.</summary>
public sealed class BuildTabsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly BuildStructurePanel panel;

    public BuildTabsTests()
    {
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        panel = BuildStructurePanel.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject);
        panel.SceneObject.SetActive(true);
        // The click needs a panel that is active and has been through its first frames, so these
        // run before any test body.
        engine.StepFrames(2);
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(BuildFilter.Economic)]
    [InlineData(BuildFilter.Tactical)]
    [InlineData(BuildFilter.Cosmetic)]
    public void ThePressedTabAloneTakesTheChosenLook(BuildFilter pressed)
    {
        engine.Click(panel.GetButton(pressed)!.Button!);

        FlexibleUIButtonSkin chosen = Skin(ButtonSkinType.Action), secondary = Skin(ButtonSkinType.Secondary);
        Assert.Equal(pressed, panel.GetCurrentBuildFilter());
        // Looks at the unpressed tabs too, so a tab that wrongly keeps the chosen look fails the
        // test.
        foreach (BuildFilter filter in (BuildFilter[])[BuildFilter.Economic, BuildFilter.Tactical, BuildFilter.Cosmetic])
        {
            Assert.Same(filter == pressed ? chosen : secondary, panel.GetButton(filter)!.skin);
        }
    }

    /// <summary>
    /// The result is compared by reference, so the manager has to hand out the same skin object for
    /// the same kind and scale.
    /// </summary>
    private static FlexibleUIButtonSkin Skin(ButtonSkinType kind) => GlobalButtonSkinResourceManager.Instance!.GetButtonSkin(kind, ButtonScaleType.Normal)!;
}
