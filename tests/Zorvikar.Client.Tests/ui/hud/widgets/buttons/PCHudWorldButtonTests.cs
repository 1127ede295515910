/*
 * Checks that the world button's label and click follow the HUD's current view. The constructor
 * installs the game manager and the language texts, shows a scene, sets a fixed HUD state at the
 * player's base, and only then instantiates the button. Tests change the state directly or by
 * clicking, then read the label and the state back.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Buttons;

public sealed class PCHudWorldButtonTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly FixedHudState states;
    private readonly PCHudWorldButton button;

    public PCHudWorldButtonTests()
    {
        GameClient.SetManager(manager);
        var texts = new LanguageFile();
        // The two labels differ, so a test can tell which key the button chose: it names the
        // destination, not the view being shown.
        texts.Add("~script_hud_world_map_button_text", "World");
        texts.Add("~script_hud_outpost_button_text", "City");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        GameScene scene = TestCanvasScene.Show(process.Engine, manager);
        states = FixedHudState.Show(HudState.PlayerBase);
        button = PCHudWorldButton.Blueprint.Instantiate<PCHudWorldButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        process.Engine.Step();
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// The region view gives "City" just as the world map does, so outside the base the button
    /// offers the way home.
    /// </summary>
    [Theory]
    [InlineData(HudState.PlayerBase, "World")]
    [InlineData(HudState.WorldMap, "City")]
    [InlineData(HudState.RegionView, "City")]
    public void TheLabelFollowsTheView(HudState view, string label)
    {
        states.SetState(view, false);

        Assert.Equal(label, button.buttonText!.Text);
    }

    [Fact]
    public void AClickGoesToTheWorldMapFromTheCityAndBackFromIt()
    {
        // The two clicks share one button and one state: the first leaves the base, and the second
        // can return only if the button reads the state afresh. The label must then be "World"
        // again.
        process.Engine.Click(button);
        Assert.Equal(HudState.WorldMap, states.GetState());

        process.Engine.Click(button);
        Assert.Equal(HudState.PlayerBase, states.GetState());
        Assert.Equal("World", button.buttonText!.Text);
    }
}
