#if DEVTOOLS
using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Devtools.Network;
using Zorvikar.Client.Devtools.Profiles;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Devtools;

/// <summary>
/// The program, headless, loaded against the local server into its city: F12 shows the debug menu, whose buttons open
/// the packet history, the profile window and the frame-rate overlay and send their one-shot commands; a profile added
/// in the profile window and loaded there reloads the game as its identity. All by the engine's input.
/// </summary>
public sealed class DebugMenuByKeyTests : IDisposable
{
    // Made up for this test; the server binds the hardware id to its second player.
    private const string SecondKey = "ZZZZyyyyXXXXwwww9999888877776666";
    private const string SecondHwid = "integration-device-1002-0000000000";

    private readonly LoadingServer local = new("debug-menu");
    private readonly LoadingRig rig;

    public DebugMenuByKeyTests() => rig = local.StartInTheUncoveredCity();

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void F12ShowsTheMenuWhoseButtonsOpenThePacketHistoryOnceTheProfilesAndTheOverlay()
    {
        DebugMenu menu = OpenMenu();
        Assert.Equal(DebugMenu.Header, menu.GetWindow()!.headerText!.Text);

        Click(menu.Buttons["Network History"]);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is NetworkPanelDebug, "the packet history");
        rig.StepFrames(30);
        ZorvikWindow history = menu.networkWindowInstance!;
        NetworkPanelDebug packets = history.GetContentPanel<NetworkPanelDebug>()!;
        Assert.Equal(NetworkPanelDebug.Header, history.headerText!.Text);
        Assert.Contains(packets.messageComponents, row => row is NetworkPanelPacketComponent { rawMessage: { } raw } && raw.Contains("/player/load", StringComparison.Ordinal));
        Click(packets.closeButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is DebugMenu, "the menu again");
        rig.StepFrames(30);
        Assert.False(menu.AnyPanelActive());

        Click(menu.Buttons["Network History"]);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is NetworkPanelDebug, "the packet history again");
        Assert.Same(history, menu.networkWindowInstance);
        Assert.Single(rig.Engine.Engine.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(All<NetworkPanelDebug>));
        Click(packets.closeButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is DebugMenu, "the menu once more");
        rig.StepFrames(30);

        Click(menu.Buttons["Profiles"]);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ProfilePanelDebug, "the profile window");
        rig.StepFrames(30);
        ProfilePanelDebug profiles = menu.profilesWindowInstance!.GetContentPanel<ProfilePanelDebug>()!;
        PlayerServerProfileElement current = Assert.Single(profiles.elements);
        Assert.Equal(Player.GetCurrentPlayer()!.GetName() + PlayerServerProfileElement.CurrentPlayerSuffix, current.nameText!.Text);
        Assert.Equal("RELOAD", current.loadButton!.labelText!.Text);
        Assert.False(profiles.currentPlayerButton!.Button!.Interactable);
        Assert.True(menu.AnyPanelActive());
        Click(profiles.closeButton!);
        rig.StepUntil(() => !menu.AnyPanelActive(), "the profile window hidden");
        rig.StepFrames(30);

        OpenMenu();
        Click(menu.Buttons["FPS"]);
        rig.StepFrames(40);
        Assert.True(menu.fpsUIInstance!.SceneObject.ActiveInHierarchy);
        Assert.StartsWith("FPS: ", menu.fpsUIInstance.fpsText!.Text, StringComparison.Ordinal);
        Click(menu.Buttons["FPS"]);
        rig.StepFrames(5);
        Assert.False(menu.fpsUIInstance.SceneObject.ActiveSelf);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheServerActionsSendTheirCommandsAndAPlacedCityIsNotPlacedAgain()
    {
        DebugMenu menu = OpenMenu();
        int trials = Player.GetCurrentPlayer()!.GetDailyTrials().Count(trial => trial.IsComplete() && !trial.Claimed);
        Assert.True(trials > 0);

        Click(menu.Buttons["Collect"]);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/city/collect"), "the collect call");
        Click(menu.Buttons["Claim Trials"]);
        // A counted claim can finish a claim-trials chest on the way, which is claimed in the same pass.
        rig.StepUntil(() => local.Server.Answers.Count(a => a.Call.Path == "/player/claim_daily_trial") >= trials, "a claim per complete trial");
        rig.StepFrames(30);
        // The claimed trials' rewards open the reward window over the menu; closing it uncovers the menu again.
        for (int shown = 0; shown < trials && Zorvikar.Client.Ui.Framework.WindowFactory.Instance?.GetRewardWindow()?.GetContentPanel()
            is Zorvikar.Client.Features.Shop.Rewards.RewardPanel { SceneObject.ActiveInHierarchy: true } reward; shown++)
        {
            Click(reward.dismissButton!);
            rig.StepFrames(30);
        }

        Click(menu.Buttons["Realm Placement"]);
        rig.StepFrames(30);

        Assert.All(local.Server.Answers.Where(a => a.Call.Path is "/city/collect" or "/player/claim_daily_trial"), answer => Assert.Equal(0, answer.ErrorCode));
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/city/place");
        Assert.Equal(["Failed to start CityPlaceTask"], rig.Log.Errors);
        Assert.Empty(local.Server.Violations);
    }

    [Fact]
    public void OnTheWorldMapTheRangeSliderScalesTheCamerasReachAndOneRestoresIt()
    {
        Click(BaseHud.Instance!.BehindRightHUDMenu!.worldButton!);
        rig.StepUntil(() => HudStateManager.Instance?.GetState() == HudState.WorldMap && CoreWorldMapController.Instance?.IsActive() == true, "the world map");
        rig.StepFrames(30);
        ZorvikCameraController controller = CameraManager.Instance!.GetController(CamType.World)!;
        Camera camera = controller.GetCamera()!;
        (float zoom, float far) = (controller.maxZoom, camera.FarClipPlane);
        DebugMenu menu = OpenMenu();

        // Dragged by the handle towards the right end: the reach grows by the slider's factor.
        Slider slider = menu.zoomSlider!;
        Vector2 from = rig.Engine.WindowPointOf(slider.HandleRect!);
        WaitUntilClickable(slider.HandleRect!);
        rig.Engine.Drag(from, from + new Vector2(120f, 0f), 12);
        rig.StepFrames(2);
        Assert.True(slider.Value > 1f);
        Assert.Equal((zoom * slider.Value, far * slider.Value, slider.Value.ToString(CultureInfo.CurrentCulture) + "x"), (controller.maxZoom, camera.FarClipPlane, menu.zoomAmt!.Text));

        slider.Value = 2f;
        Assert.Equal((zoom * 2f, far * 2f), (controller.maxZoom, camera.FarClipPlane));
        slider.Value = 1f;
        Assert.Equal((zoom, far, "1x"), (controller.maxZoom, camera.FarClipPlane, menu.zoomAmt.Text));
    }

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    public void EachActivityTestClosesTheWindowOnTopAndOpensTheBuildWindowAgain(string test)
    {
        ZorvikWindow window = DebugMenu.ShowWindow(DebugMenu.WindowTemplate(), null, ActivityDebug.Blueprint, true)!;
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ActivityDebug, "the activity test window");
        rig.StepFrames(30);
        ActivityDebug panel = window.GetContentPanel<ActivityDebug>()!;
        Assert.Equal(ActivityDebug.Header, window.headerText!.Text);

        Click(test switch { "A" => panel.testButtonA!, "B" => panel.testButtonB!, _ => panel.testButtonC! });
        rig.StepFrames(60);

        Assert.IsType<BuildStructurePanel>(ActivityUtils.GetActivePanel());
        Assert.False(window.SceneObject.ActiveInHierarchy && window.Enabled);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void AProfileAddedInTheWindowAndLoadedThereReloadsTheGameAsItsPlayer()
    {
        local.Server.World.BindDevice(SecondHwid, 1002);
        ClientContext before = rig.Context;
        DebugMenu menu = OpenMenu();
        Click(menu.Buttons["Profiles"]);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ProfilePanelDebug, "the profile window");
        rig.StepFrames(30);
        ProfilePanelDebug profiles = menu.profilesWindowInstance!.GetContentPanel<ProfilePanelDebug>()!;

        Click(profiles.addButton!);
        rig.StepFrames(10);
        ProfileAddPanelDebug add = profiles.contentTransform!.GetChild(0).SceneObject.GetComponent<ProfileAddPanelDebug>()!;
        Click(add.addButton!);
        NotificationWindow refusal = WaitForBox("Invalid Name");
        Assert.Equal("The name is not set (required)", refusal.MessageText!.Text);
        Click(ButtonOf(refusal, NotificationBoxResult.Ok));
        rig.StepUntil(() => rig.Find<NotificationWindow>() is null, "the refusal closed");

        Assert.Same(add, profiles.contentTransform.GetChild(0).SceneObject.GetComponent<ProfileAddPanelDebug>());
        Assert.True(add.SceneObject.ActiveInHierarchy);
        Type(add.nameInputField!, "  Second ");
        Type(add.keyInputField!, SecondKey);
        Type(add.hardwareInputField!, SecondHwid);
        Click(add.addButton!);
        rig.StepUntil(() => profiles.elements.Count == 2, "the added profile's row");
        rig.StepFrames(30);
        Assert.False(add.SceneObject.ActiveSelf);
        PlayerServerProfileElement second = profiles.elements[1];
        Assert.Equal(("Second", SecondKey, SecondHwid), (second.nameText!.Text, second.keyText!.Text, second.hardwareText!.Text));
        Assert.Equal("LOAD", second.loadButton!.labelText!.Text);
        Assert.Contains(SecondHwid, File.ReadAllText(Path.Combine(rig.DataFolder, PlayerServerProfileManager.FileName)), StringComparison.Ordinal);

        Click(second.loadButton.Button!);
        NotificationWindow confirm = WaitForBox(PlayerServerProfileElement.LoadTitle);
        Assert.Equal(PlayerServerProfileElement.LoadMessage, confirm.MessageText!.Text);
        Click(ButtonOf(confirm, NotificationBoxResult.Ok));
        rig.StepUntil(() => !ReferenceEquals(rig.Context, before) && rig.ScenesStarted.Count(scene => scene == SceneState.Game) == 2, "the reloaded game");

        Assert.Equal([Zorvikar.Client.Framework.Errors.Error.CallHistoryLost], rig.Desyncs);
        Assert.Equal(1002, rig.Context.Read(() => Player.GetCurrentPlayer()!.GetUniqueId()));
        Assert.Equal(SecondHwid, rig.Context.Read(() => GameInformation.Get()!.GetDeviceUid()));
        string config = Path.Combine(rig.DataFolder, ConfigFile.ConfigFileName);
        Assert.DoesNotContain(SecondHwid, File.Exists(config) ? File.ReadAllText(config) : string.Empty, StringComparison.Ordinal);
        Assert.Empty(local.Server.Violations);
    }

    private DebugMenu OpenMenu()
    {
        rig.Engine.TapKey(DebugResourceManager.MenuKey);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is DebugMenu, "the debug menu");
        rig.StepFrames(30);
        return (DebugMenu)ActivityUtils.GetActivePanel()!;
    }

    private NotificationWindow WaitForBox(string title)
    {
        rig.StepUntil(() => rig.Find<NotificationWindow>() is { TitleText.Text: var shown } && shown == title, "the box " + title);
        rig.StepFrames(30);
        return rig.Find<NotificationWindow>()!;
    }

    private static Button ButtonOf(NotificationWindow box, NotificationBoxResult result) =>
        All<Button>(box.SceneObject).Single(button => button.SceneObject.Name == "Button " + result);

    private static List<T> All<T>(SceneObject root)
        where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    private void Type(InputField field, string text)
    {
        Click(field);
        rig.StepFrames(2);
        rig.Engine.Type(text);
        rig.StepFrames(2);
    }

    private void Click(Component target)
    {
        WaitUntilClickable(target);
        rig.Engine.Click(target);
        rig.StepFrames(2);
    }

    private void WaitUntilClickable(Component target)
    {
        for (int frame = 0; rig.Engine.WhyNotClickable(target) is { } reason; frame++)
        {
            Assert.True(frame < 600, target.SceneObject.Name + " is not clickable: " + reason);
            rig.StepFrames(1);
        }
    }
}
#endif
