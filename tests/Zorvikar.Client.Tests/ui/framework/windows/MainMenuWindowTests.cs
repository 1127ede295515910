/*
 * Tests how the main menu opens, fades and closes, and when it asks the HUD to come back. The
 * constructor builds a small menu by hand on the rig's canvas and puts a recording ClosingCounter
 * in the HUD's front-left slot. The tests then call Open and Close, step through parts of
 * FadeSeconds and compare the background's alpha, the node's active flag and the recorded calls.
 * IsOpen changes at once on closing, while the node stays active until an animated fade has ended.
 */
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

public sealed class MainMenuWindowTests : IDisposable
{
    /// <summary>
    /// The background's own alpha, deliberately short of 1, so that a fade ending at full opacity
    /// instead of the background's own value would fail.
    /// </summary>
    private const float Dim = 0.8f;

    private readonly GameWindowRig rig = new();
    private readonly MainMenuWindow menu;
    private readonly MainMenuPanel panel;
    private readonly ClosingCounter hudMenu;

    public MainMenuWindowTests()
    {
        SceneObject node = UiObjects.Create("Main Menu", rig.Scene.GetCanvas()!.Transform, rect => rect.Stretch()).SceneObject;
        Image background = node.AddComponent<Image>();
        background.Color = background.Color with { A = Dim };
        menu = node.AddComponent<MainMenuWindow>();
        menu.BackgroundImage = background;
        panel = UiObjects.Create("Main Menu Panel", node.Transform, rect => rect.Stretch()).SceneObject.AddComponent<MainMenuPanel>();
        menu.mainMenuPanel = panel;
        menu.CloseButton = UiObjects.Create("Close", node.Transform, _ => { }).SceneObject.AddComponent<Button>();
        // Switched off only after the parts are attached, so each test begins with a complete but
        // closed menu.
        node.SetActive(false);

        hudMenu = new SceneObject("Front Left Menu").AddComponent<ClosingCounter>();
        rig.Hud.frontLeftMenu = hudMenu;
        rig.Engine.Step();
    }

    public void Dispose() => rig.Dispose();

    private float Alpha => menu.BackgroundImage!.Color.A;

    [Fact]
    public void TheMenuIsTheScenesInstanceAndFadesInOverHalfASecond()
    {
        Assert.Same(menu, MainMenuWindow.Instance);

        menu.Open(true);
        Assert.True(menu.SceneObject.ActiveSelf);
        Assert.True(panel.IsOpen);
        // Halfway through, the alpha must lie between 0.05 and 0.75, which rules out both a fade
        // that has not begun and one that jumped to its end.
        rig.Engine.StepFor(MainMenuWindow.FadeSeconds / 2);
        Assert.InRange(Alpha, 0.05f, Dim - 0.05f);

        rig.Engine.StepFor(MainMenuWindow.FadeSeconds);
        Assert.Equal(Dim, Alpha, 0.001f);
    }

    public static TheoryData<bool> Animated => new() { true, false };

    [Theory]
    [MemberData(nameof(Animated))]
    public void OpeningTwiceLeavesOneOpenMenuThatOneCloseShuts(bool animate)
    {
        menu.Open(animate);
        rig.Engine.StepFor(MainMenuWindow.FadeSeconds / 2);
        float halfway = Alpha;

        // No frame runs before the alpha is compared, so a second Open that restarted the fade
        // would show as a changed value.
        menu.Open(animate);
        Assert.True(menu.IsOpen());
        Assert.Equal(halfway, Alpha, 0.001f);

        // A single close must be enough after two opens: opening is a state, not a count.
        menu.Close(false, false);
        Assert.False(menu.IsOpen());
        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void AWindowStackStartingWhileOpenClosesTheMenuAndBringsTheHudBack()
    {
        menu.Open(false);

        ActivityManager.Show(rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard), false);

        Assert.False(menu.IsOpen());
        Assert.False(panel.IsOpen);
        // Exactly one call with animate set: the HUD is asked back once, with its own animation.
        Assert.Equal([true], hudMenu.Closings);
        rig.Engine.StepFor(MainMenuWindow.FadeSeconds + 0.1);
        Assert.False(menu.SceneObject.ActiveSelf);
    }

    public static TheoryData<bool, bool, bool> Closings => new()
    {
        // animate, fadeInHud, HUD shown again
        { true, true, true },
        { true, false, false },
        { false, true, false },
        { false, false, false },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void ClosingAsksTheHudOnlyWhenAnimatedWithFadeInAndSwitchesOffWhenTheFadeEnds(bool animate, bool fadeInHud, bool hudShown)
    {
        menu.Open(false);

        menu.Close(animate, fadeInHud);

        Assert.False(menu.IsOpen());
        // The HUD is called only in the row where both flags are true; in the other three the list
        // stays empty.
        Assert.Equal(hudShown ? [true] : [], hudMenu.Closings);
        // Without animation the node is off as soon as Close returns; with it the node has to stay
        // on to draw the fade.
        Assert.Equal(animate, menu.SceneObject.ActiveSelf);
        if (animate)
        {
            // Looks 0.1 seconds before the fade's end, when the background is still faintly
            // visible, and then steps 0.2 seconds to land 0.1 past it.
            rig.Engine.StepFor(MainMenuWindow.FadeSeconds - 0.1);
            Assert.True(menu.SceneObject.ActiveSelf);
            Assert.InRange(Alpha, 0.01f, Dim - 0.05f);
            rig.Engine.StepFor(0.2);
        }

        Assert.False(menu.SceneObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Animated))]
    public void ReopeningDuringTheClosingFadeKeepsTheMenuOn(bool animate)
    {
        menu.Open(false);
        menu.Close(true, false);
        rig.Engine.StepFor(MainMenuWindow.FadeSeconds / 2);

        menu.Open(animate);
        // Half of the closing fade was left when the menu reopened, so this wait runs well past
        // its planned end. A switch-off left over from that fade would turn the node off here.
        rig.Engine.StepFor(MainMenuWindow.FadeSeconds + 0.1);

        Assert.True(menu.IsOpen());
        Assert.True(menu.SceneObject.ActiveSelf);
        Assert.Equal(Dim, Alpha, 0.001f);
    }

    [Fact]
    public void TheCloseButtonClosesTheMenuAndFadesTheHudIn()
    {
        menu.Open(false);

        menu.CloseButton!.OnClick.Invoke();

        Assert.False(menu.IsOpen());
        Assert.Equal([true], hudMenu.Closings);
    }

    /// <summary>A front-left menu that records how the HUD asks it to come back from behind the main menu.</summary>
    private sealed class ClosingCounter : HudFrontLeftMenu
    {
        public List<bool> Closings { get; } = [];

        /// <summary>
        /// Only records the flag and does not call the base, so no real HUD animation runs in these
        /// tests.
        /// </summary>
        public override void OnMainMenuClosing(bool animate) => Closings.Add(animate);
    }
}
