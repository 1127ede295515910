#if DEVTOOLS
using System.Globalization;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Devtools.Network;
using Zorvikar.Client.Devtools.Profiles;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools;

/// <summary>
/// The developer's menu in the running game: the packet history, the profiles and the frame-rate overlay, a forced
/// desynchronisation or reload, one-shot server actions and the world map camera's range.
/// </summary>
public sealed class DebugMenu : ZorvikContentPanel
{
    public const string Header = "Debug Menu";
    public const float ZoomMin = 0.5f;
    public const float ZoomMax = 4f;

    public static readonly Blueprint<DebugMenu> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Debug Menu", root =>
    {
        RectTransform page = WindowParts.PaddedColumn(root, 32f, 20f);
        DebugMenu menu = root.AddComponent<DebugMenu>();

        RectTransform tools = WindowParts.Row("Tools", page, 16f, TextAnchor.MiddleLeft);
        menu.Bind(tools, "Network History", menu.OpenNetworkHistoryPanel);
        menu.Bind(tools, "Profiles", menu.Profiles);
        menu.Bind(tools, "FPS", menu.FpsUI);
        RectTransform reloads = WindowParts.Row("Reloads", page, 16f, TextAnchor.MiddleLeft);
        menu.Bind(reloads, "Desync", menu.Desync, ButtonSkinType.Negative);
        menu.Bind(reloads, "Reload", menu.ReloadGame, ButtonSkinType.Negative);
        menu.Bind(reloads, "Battle Breakdown", menu.OpenBattleBreakdown, ButtonSkinType.Secondary);
        menu.Bind(reloads, "Combat Detail", menu.OpenDetailedCombatWindow, ButtonSkinType.Secondary);
        RectTransform actions = WindowParts.Row("Server Actions", page, 16f, TextAnchor.MiddleLeft);
        menu.Bind(actions, "Collect", menu.Collect, ButtonSkinType.Positive);
        menu.Bind(actions, "Claim Trials", menu.OpenRealmDebug, ButtonSkinType.Positive);
        menu.Bind(actions, "Realm Placement", menu.RealmPlacement, ButtonSkinType.Positive);

        RectTransform zoom = WindowParts.Row("Zoom", page, 16f, TextAnchor.MiddleLeft);
        WindowParts.Text("Zoom Label", zoom, "Map range", UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        Slider slider = StockWidgets.Slider(zoom, "Zoom Slider");
        slider.MinValue = ZoomMin;
        slider.MaxValue = ZoomMax;
        slider.SetValueWithoutNotify(1f);
        LayoutElement sliderSize = slider.SceneObject.AddComponent<LayoutElement>();
        sliderSize.MinWidth = 600f;
        sliderSize.MinHeight = 40f;
        menu.zoomSlider = slider;
        menu.zoomAmt = WindowParts.Text("Zoom Amount", zoom, "1x", UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        menu.zoomAmt.SceneObject.AddComponent<LayoutElement>().MinWidth = 120f;

        RectTransform id = WindowParts.Row("Id", page, 16f, TextAnchor.MiddleLeft);
        WindowParts.Text("Id Label", id, "Id", UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        menu.inputField = WindowParts.Field(id, "Id", "Id Field");
        menu.inputField.SceneObject.GetComponent<LayoutElement>()!.MinWidth = 600f;
        menu.Bind(WindowParts.Row("Closing", page, 16f, TextAnchor.MiddleLeft), "Close", menu.Close, ButtonSkinType.Secondary);
        return menu;
    });

    public Blueprint<NetworkPanelDebug> networkPanelBlueprint = NetworkPanelDebug.Blueprint;
    public Blueprint<ProfilePanelDebug> profilesPanelBlueprint = ProfilePanelDebug.Blueprint;
    public Blueprint<TestUI> fpsUIBlueprint = TestUI.Blueprint;
    public Slider? zoomSlider;
    public Label? zoomAmt;
    public InputField? inputField;
    public ZorvikWindow? networkWindowInstance;
    public ZorvikWindow? profilesWindowInstance;
    public TestUI? fpsUIInstance;
    public float defaultMaxZoom = -1f;
    public float defaultFarClip = -1f;

    private readonly Dictionary<string, Button> buttons = new(StringComparer.Ordinal);

    /// <summary>The menu's buttons by their labels.</summary>
    public IReadOnlyDictionary<string, Button> Buttons => buttons;

    /// <summary>
    /// Shows <paramref name="instance"/> as a popup, made first from the window template and a copy of the content
    /// when there is none: on the critical layer of a canvas scene, else under the scene's canvas. Null outside a scene.
    /// </summary>
    public static ZorvikWindow? ShowWindow<C>(Blueprint windowBlueprint, ZorvikWindow? instance, Blueprint<C> contentPanelBlueprint, bool showActivity)
        where C : ContentPanel
    {
        if (GameClient.GetManager()?.GetSceneManager().GetScene() is not BasicScene scene)
        {
            return null;
        }

        ZorvikWindow? window = instance;
        if (window is null)
        {
            Transform? parent = scene is CoreCanvasScene canvasScene ? canvasScene.GetCriticalTransform() : scene.GetCanvas()?.Transform;
            if (parent is null)
            {
                return null;
            }

            window = EngineUtils.InstantiateFromBlueprint<ZorvikWindow>(windowBlueprint, parent);
            C content = contentPanelBlueprint.Instantiate();
            window.SetContentPanel(content);
        }

        if (showActivity)
        {
            ActivityManager.Show(window, PanelType.Popup, false);
        }

        return window;
    }

    /// <summary>The template the menu's windows are made of: the scene's standard window, or the built-in one.</summary>
    public static Blueprint WindowTemplate() => WindowFactory.Instance?.zorvikWindowBlueprint ?? ZorvikWindowBlueprints.Standard;

    public override void SetHeader()
    {
        if (GetWindow() is { } window)
        {
            window.SetHeaderText(Header, false);
        }
    }

    public void Close() => ActivityManager.Close(false);

    public bool AnyPanelActive() => IsShown(networkWindowInstance) || IsShown(profilesWindowInstance);

    public void OpenNetworkHistoryPanel() =>
        networkWindowInstance = ShowWindow(WindowTemplate(), networkWindowInstance, networkPanelBlueprint, true);

    public void Profiles() =>
        profilesWindowInstance = ShowWindow(WindowTemplate(), profilesWindowInstance, profilesPanelBlueprint, true);

    public void Desync() => GameClient.GetManager()?.GetNetworkHandler().ThrowDesync(Error.Sync, false, null, null);

    public void ReloadGame() => GameClient.GetManager()?.GetNetworkHandler().ThrowDesync(true, null, null);

    public void OpenBattleBreakdown() => LogUtils.LogWarning("Combat panel still to be added.");

    public void OpenDetailedCombatWindow() => LogUtils.LogWarning("Combat Detail window still needs added.");

    public void Collect()
    {
        if (Player.GetCurrentHome() is { } home)
        {
            new CollectResourcesTask(home).Execute();
        }
    }

    /// <summary>Claims every completed daily trial; the task refuses one already claimed.</summary>
    public void OpenRealmDebug()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        foreach (Trial trial in player.GetDailyTrials().ToList())
        {
            if (trial.IsComplete())
            {
                new ClaimDailyTrialTask(trial, false).Execute();
            }
        }
    }

    public void RealmPlacement()
    {
        if (!new CityPlaceTask().Execute())
        {
            LogUtils.LogError("Failed to start CityPlaceTask");
        }
    }

    public void FpsUI()
    {
        if (GameClient.GetManager()?.GetSceneManager().GetScene() is not BasicScene scene)
        {
            return;
        }

        if (fpsUIInstance is { IsDestroyed: false })
        {
            fpsUIInstance.SceneObject.SetActive(!fpsUIInstance.SceneObject.ActiveSelf);
        }
        else if (scene.GetCanvas() is { } canvas)
        {
            fpsUIInstance = fpsUIBlueprint.Instantiate(canvas.SceneObject);
            fpsUIInstance.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// On the world map, scales the camera's range from the values first seen, so that 1 restores them; the label
    /// shows the factor in every view.
    /// </summary>
    public void ZoomSliderChanged(float value)
    {
        if (HudStateManager.Instance?.GetState() == HudState.WorldMap
            && CameraManager.Instance?.GetController(CamType.World) is { } controller
            && controller.GetCamera() is { } camera)
        {
            if (defaultMaxZoom < 0f || defaultFarClip < 0f)
            {
                defaultMaxZoom = controller.maxZoom;
                defaultFarClip = camera.FarClipPlane;
            }

            controller.maxZoom = defaultMaxZoom * value;
            camera.FarClipPlane = defaultFarClip * value;
            controller.SetCameraZoom(defaultMaxZoom * value, false);
        }

        zoomAmt.SafeSetText(value.ToString(CultureInfo.CurrentCulture) + "x");
    }

    public long GetIDFromText() =>
        long.TryParse(inputField?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long id) ? id : 0;

    protected override void Start() => zoomSlider?.OnValueChanged.AddListener(ZoomSliderChanged);

    private static bool IsShown(ZorvikWindow? window) => window is { IsDestroyed: false, Enabled: true, SceneObject.ActiveInHierarchy: true };

    private void Bind(RectTransform parent, string label, Action action, ButtonSkinType skin = ButtonSkinType.Primary)
    {
        Button button = WindowParts.Button(parent, label, skin, ButtonScaleType.Small, label);
        button.OnClick.AddListener(action);
        buttons[label] = button;
    }
}
#endif
