using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The game scene's window factory: each screen's content panel paired with one window template, made once and kept,
/// so asking again returns the same window holding the same panel.
/// </summary>
public partial class WindowFactory : ZorvikWindowFactory
{
    public const string NotActiveMessage = "GameSceneWindowFactory not set as the Instance!";

    private static WindowFactory? instance;

    public static WindowFactory? Instance => EngineObject.IsAlive(instance) ? instance : null;

    public Blueprint zorvikWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Standard;

    public Blueprint popupWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Popup;

    public Blueprint zorvikOverlayWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Overlay;

    public Blueprint customOverlayWindowBlueprint { get; set; } = ZorvikWindowBlueprints.CustomOverlay;

    public Blueprint backgroundPanelBlueprint { get; set; } = BackgroundPanel.Blueprint;

    /// <summary>Mouse and keyboard reach the phone interface here, so the desktop interface is never in use.</summary>
    public static bool IsPCInterface() => false;

    public static bool IsMobileInterface() => true;

    /// <summary>False, with an error in the log, while the scene has no factory.</summary>
    public static bool Active()
    {
        if (Instance == null)
        {
            LogUtils.LogError(NotActiveMessage);
            return false;
        }

        return true;
    }

    public ZorvikWindow CreateZorvikWindow(ContentPanel contentPanel) => CreateZorvikWindow<ContentPanel, ZorvikWindow>(contentPanel, zorvikWindowBlueprint);

    public WindowResult<T> GetWindowResult<T>(Blueprint contentBlueprint)
        where T : ContentPanel
    {
        T content = GetObject<T>(contentBlueprint, true);
        return new WindowResult<T>(CreateZorvikWindow<T, ZorvikWindow>(content, zorvikWindowBlueprint), content);
    }

    /// <summary>The dimmed layer for a popup, lying directly beneath it (under the scene's canvas while the scene loads).</summary>
    public CoreBackgroundPanel? CreateBackgroundPanel(Panel window)
    {
        SceneObject made = backgroundPanelBlueprint.Instantiate();
        made.SetActive(true);
        if (GameClient.GetManager()?.GetSceneManager().GetScene() is BasicScene scene)
        {
            Transform? parent = scene.GetState() is SceneState.Intro or SceneState.Loading ? scene.GetCanvas()?.Transform : window.Transform.Parent;
            if (parent != null)
            {
                Panel.PlaceUnder(made.Transform, parent);
            }
        }

        made.SiblingIndex = window.SceneObject.SiblingIndex;
        return made.GetComponent<CoreBackgroundPanel>();
    }

    /// <summary>The standard template outside the pool, inactive and on its layer.</summary>
    public ZorvikWindow CreateZorvikWindowInternal()
    {
        SceneObject made = zorvikWindowBlueprint.Instantiate();
        made.SetActive(false);
        ZorvikWindow window = made.GetComponent<ZorvikWindow>()!;
        PrepareWindow(window);
        return window;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
