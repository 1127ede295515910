/*
 * Presses Escape through the engine's input and checks which layer answers it: a guide's pointer,
 * the current window or the quit prompt. The rig supplies the window stack, and the constructor
 * adds the BaseInputController. Each test shows its windows without animation, taps the key, and
 * reads the outcome from ActivityManager and the texts on screen.
 */
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

/// <summary>The game's one back-key handler over the window stack, answered through the engine's input.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly GameWindowRig rig = new();

    public BackKeyTests()
    {
        new SceneObject("Input").AddComponent<BaseInputController>();
    }

    public void Dispose()
    {
        rig.Dispose();
    }

    [Fact]
    public void EscapeGoesBackOneWindowAtATimeThenAsksToQuit()
    {
        // The two windows hold different content blueprints, because the rig turns on
        // PreventDuplicateWindows.
        ZorvikMainWindow first = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        ZorvikMainWindow second = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard, GameWindowRig.OtherNoteBlueprint);
        ActivityManager.Show(first, false);
        ActivityManager.Show(second, false);

        rig.Engine.TapKey(KeyCode.Escape);
        Assert.True(ActivityManager.IsCurrentPanelActive(first));

        rig.Engine.TapKey(KeyCode.Escape);
        // Closing the last window gets 0.6 s to finish before the stack is checked for being
        // empty.
        rig.Engine.StepFor(0.6);
        Assert.False(ActivityManager.HasActivity());

        rig.Engine.TapKey(KeyCode.Escape);
        // With no window left, the key opens a prompt, recognised by its CANCEL text, and quitting
        // is not yet requested.
        Assert.Contains(rig.Engine.ShownTexts(), text => text.Text == "CANCEL");
        Assert.False(rig.Engine.Engine.IsQuitRequested);
    }

    /// <summary>
    /// The key is used up without effect: the window stays, and the press does not fall through to
    /// the quit prompt either.
    /// </summary>
    [Fact]
    public void AWindowThatRefusesManualClosingKeepsTheKeyFromDoingAnything()
    {
        ZorvikMainWindow window = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        window.SetPreventManualClose(true);
        ActivityManager.Show(window, false);

        rig.Engine.TapKey(KeyCode.Escape);

        Assert.True(ActivityManager.IsCurrentPanelActive(window));
        Assert.DoesNotContain(rig.Engine.ShownTexts(), text => text.Text == "CANCEL");
    }

    // A guide pointing into a window: the blocker keeps the window's own buttons from the player, and the key too.
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    public void UnderAGuidesBlockingPointerEscapeResetsTheGuideAndLeavesTheWindowBeneath(bool blocking, int resets, bool windowStays)
    {
        ZorvikMainWindow window = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        ActivityManager.Show(window, false);
        SoftTutorialIndicatorOverlay pointer = SoftTutorialIndicatorOverlay.Blueprint.Instantiate(new SceneObject("Tutorial Layer"));
        pointer.SceneObject.SetActive(true);
        // Blocking decides who gets the key. When true, the pointer raises its reset event once
        // and the window stays; when false, no reset is raised and the window goes back as usual.
        pointer.ToggleTouchable(blocking);
        int raised = 0;
        pointer.OnResetButtonClicked += () => raised++;
        rig.Engine.Step();

        rig.Engine.TapKey(KeyCode.Escape);
        // Long enough for the window to close in the case where it should.
        rig.Engine.StepFor(0.6);

        Assert.Equal(resets, raised);
        Assert.Equal(windowStays, ActivityManager.IsCurrentPanelActive(window));
        Assert.DoesNotContain(rig.Engine.ShownTexts(), text => text.Text == "CANCEL");
    }
}
