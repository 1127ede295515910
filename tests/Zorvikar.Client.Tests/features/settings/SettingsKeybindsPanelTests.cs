using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>The key-binding page by the engine's input: a click on a binding waits for the next key, taken with the modifiers held.</summary>
[Collection(FrameworkGlobalsCollection.Name)]
public sealed class SettingsKeybindsPanelTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly KeybindingsManager keys;
    private readonly SettingsKeybindsPanel page;

    public SettingsKeybindsPanelTests()
    {
        GameClient.SetManager(manager);
        TestCanvasScene.Show(process.Engine, manager, 1920, 1080);
        keys = new SceneObject("Keybindings").AddComponent<KeybindingsManager>();
        var layer = CoreCanvasScene.Get()!.GetCanvasChildTransform()!;
        page = SettingsKeybindsPanel.Blueprint.Instantiate(layer.SceneObject);
        page.SceneObject.SetActive(true);
        page.Init();
        process.Engine.Step();
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void ShiftAndTabBindTabWithShiftAndTheBindingSurvivesARestart()
    {
        Rebind(KeybindType.OpenAlliance, () =>
        {
            process.Engine.PressKey(KeyCode.LeftShift);
            process.Engine.Step();
            process.Engine.TapKey(KeyCode.Tab);
            process.Engine.ReleaseKey(KeyCode.LeftShift);
        });

        Assert.Equal("Shift+Tab", page.BindingText(KeybindType.OpenAlliance));
        var restarted = new KeybindStates();
        restarted.Load();
        Assert.Equal("Shift+Tab", restarted.Get(KeybindType.OpenAlliance).name);
    }

    [Theory]
    [InlineData(KeyCode.LeftShift)]
    [InlineData(KeyCode.Escape)]
    public void AModifierAloneOrEscapeBindsNothing(KeyCode key)
    {
        string before = page.BindingText(KeybindType.OpenAlliance);

        Rebind(KeybindType.OpenAlliance, () => process.Engine.TapKey(key));

        Assert.Equal(before, keys.GetStates().Get(KeybindType.OpenAlliance).name);
        Assert.Equal(key == KeyCode.Escape ? null : KeybindType.OpenAlliance, page.Listening);
    }

    [Fact]
    public void AKeyAnotherActionHoldsMovesAndLeavesThatActionUnbound()
    {
        Rebind(KeybindType.OpenAlliance, () => process.Engine.TapKey(KeyCode.N));

        Assert.Equal("N", page.BindingText(KeybindType.OpenAlliance));
        Assert.Equal("None", page.BindingText(KeybindType.OpenNotifications));
    }

    [Fact]
    public void UnbindShowsNone()
    {
        process.Engine.Click(page.BindingButton(KeybindType.OpenShop)!.SceneObject.Transform.Parent!.SceneObject, "Unbind");

        Assert.Equal("None", page.BindingText(KeybindType.OpenShop));
        Assert.False(keys.GetStates().Get(KeybindType.OpenShop).HasKey);
    }

    private void Rebind(KeybindType type, Action press)
    {
        process.Engine.Click(page.BindingButton(type)!);
        Assert.Equal("Press a key", page.BindingText(type));
        press();
        process.Engine.Step();
    }
}
