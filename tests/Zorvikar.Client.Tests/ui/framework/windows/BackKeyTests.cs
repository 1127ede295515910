using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

[Collection(FrameworkGlobalsCollection.Name)]
public sealed class BackKeyTests : IDisposable
{
    private readonly GameWindowRig rig = new();
    private readonly BackKeyInputController controller;
    private int quitAsked;

    public BackKeyTests()
    {
        controller = new SceneObject("Input").AddComponent<BackKeyInputController>();
        controller.QuitRequested += () => quitAsked++;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EscapeGoesBackOneWindowThenAsksToQuit()
    {
        ZorvikMainWindow first = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        ZorvikMainWindow second = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard, GameWindowRig.OtherNoteBlueprint);
        ActivityManager.Show(first, false);
        ActivityManager.Show(second, false);

        rig.Engine.TapKey(KeyCode.Escape);
        Assert.True(ActivityManager.IsCurrentPanelActive(first));

        rig.Engine.TapKey(KeyCode.Escape);
        rig.Engine.StepFor(0.6);
        Assert.False(ActivityManager.HasActivity());
        Assert.Equal(0, quitAsked);

        rig.Engine.TapKey(KeyCode.Escape);
        Assert.Equal(1, quitAsked);
    }

    [Fact]
    public void AWindowThatRefusesManualClosingKeepsTheKeyFromDoingAnything()
    {
        ZorvikMainWindow window = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        window.SetPreventManualClose(true);
        ActivityManager.Show(window, false);

        rig.Engine.TapKey(KeyCode.Escape);

        Assert.True(ActivityManager.IsCurrentPanelActive(window));
        Assert.Equal(0, quitAsked);
    }
}
