/*
 * Drives one status panel through its maintenance and update looks and checks what its buttons
 * open. The constructor starts the client process, installs a manager with live server
 * information, shows the game canvas and opens the window through WindowScreen, so each test
 * begins with the panel already open. A test then picks a look, steps the engine so that the look
 * is applied and laid out, and clicks through the engine. Opened pages are read from the backend's
 * list of addresses.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>The status window's two looks on the critical layer, and what their buttons open, clicked through the engine's input.</summary>
public sealed class UpdateStatusPanelTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly UpdateStatusPanel panel;

    public UpdateStatusPanelTests()
    {
        // The manager is made current and the canvas shown before the window is opened, because
        // the window is put on that canvas's critical layer.
        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
        TestCanvasScene.Show(process.Engine, manager);
        panel = WindowScreen.OpenStatusWindow();
    }

    public void Dispose()
    {
        // The manager goes first, while the engine it was used with is still running.
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void TheUpdateLookAfterTheMaintenanceLookSwitchesTheButtonsTheIconAndEveryTextAndOpensTheUpdatePage()
    {
        panel.InitMaintenance();
        process.Engine.Step();
        // The values are copied out now, since the second look overwrites them on this same panel.
        var maintenance = (panel.WindowTitle, panel.Title, panel.Message, panel.IconColor);
        Assert.Equal((false, true), (panel.buttonPanel!.ActiveSelf, panel.socialPanel!.ActiveSelf));

        panel.InitClientUpdate();
        process.Engine.Step();

        Assert.Equal((true, false), (panel.buttonPanel.ActiveSelf, panel.socialPanel.ActiveSelf));
        Assert.Equal(("Update", "Update required"), (panel.WindowTitle, panel.Title));
        Assert.NotEqual(maintenance.Message, panel.Message);
        Assert.NotEqual(maintenance.IconColor, panel.IconColor);
        process.Engine.Click(panel.flexibleButton!);
        // Comparing the whole list also proves that the click opened one page and no other.
        Assert.Equal([ClientSettings.UpdatePageUrl], process.Engine.Backend.OpenedUrls);
    }

    [Fact]
    public void TheMaintenanceLooksCommunityButtonsOpenTheirPages()
    {
        panel.InitMaintenance();
        process.Engine.Step();

        process.Engine.Click(panel.discordButton!);

        Assert.Equal([ClientSettings.CommunityPagePrefix + "discord"], process.Engine.Backend.OpenedUrls);
        Assert.Empty(process.Log.Errors);
    }
}
