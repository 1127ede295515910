using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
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

    private static readonly ContextLocal<Dictionary<string, WindowRow>?> rowsByMethod = new();

    // Every scene that is loaded has its factory; the one made last is in use, and when its scene goes (the world map
    // unloaded over the city) the one before it is in use again.
    private static readonly ContextLocal<List<WindowFactory>?> opened = new();

    private readonly Dictionary<string, Blueprint> contentBlueprints = [];

    public static WindowFactory? Instance => opened.Value?.LastOrDefault(EngineObject.IsAlive);

    public Blueprint backgroundPanelBlueprint { get; set; } = BackgroundPanel.Blueprint;

    /// <summary>Mouse and keyboard reach the phone interface here, so the desktop interface is never in use.</summary>
    public static bool IsPCInterface() => false;

    public static bool IsMobileInterface() => true;

    // The rows sit in another part of this class, so the index is made on first use rather than in field order.
    private static Dictionary<string, WindowRow> RowsByMethod => rowsByMethod.Value ??= Rows.ToDictionary(row => row.Method);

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

    /// <summary>Gives the screens keyed <paramref name="content"/> their content blueprint; each feature does so from its own registration (<see cref="WindowContentRegistry"/>).</summary>
    public void SetContentBlueprint(string content, Blueprint? blueprint)
    {
        if (blueprint == null)
        {
            contentBlueprints.Remove(content);
        }
        else
        {
            contentBlueprints[content] = blueprint;
        }
    }

    public Blueprint? GetContentBlueprint(string content) => contentBlueprints.GetValueOrDefault(content);

    /// <summary>The template of that name; the global popup is the global factory's.</summary>
    public Blueprint GetTemplate(string template) => template switch
    {
        GlobalPopupTemplate => GlobalWindowFactory.Instance.popupWindowBlueprint,
        GlobalFittedPopupTemplate => GlobalWindowFactory.Instance.fittedPopupWindowBlueprint,
        _ => Templates[template](this),
    };

    /// <summary>The row's window, made once with its content and kept; null, with an error naming the content, when it has none.</summary>
    public ZorvikWindow? Window(string method) => Make(RowsByMethod[method])?.window as ZorvikWindow;

    public WindowResult<ZorvikContentPanel>? Result(string method) => Make(RowsByMethod[method]);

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

    private WindowResult<ZorvikContentPanel>? Make(WindowRow row)
    {
        if (!contentBlueprints.TryGetValue(row.Content, out Blueprint? blueprint))
        {
            LogUtils.LogError(row.Method + ": the content blueprint \"" + row.Content + "\" is not set");
            return null;
        }

        ZorvikContentPanel content = GetObject<ZorvikContentPanel>(blueprint, true);
        Blueprint template = GetTemplate(row.Template);
        ContentWindow window = row.Layer is { } layer ? CreateContentWindow(content, template, layer) : CreateContentWindow(content, template);
        if (row.OverlayCheck)
        {
            _ = (ZorvikOverlayWindow)window;
        }

        // An open window asked for again keeps its look: the research dial asks for its own window to show a tree, and
        // the window's background gave way to the faint tint over the city.
        if (!window.SceneObject.ActiveInHierarchy)
        {
            Adjust((ZorvikWindow)window, row.Adjustment);
        }

        return new WindowResult<ZorvikContentPanel>(window, content);
    }

    private static void Adjust(ZorvikWindow window, WindowAdjustment adjustment)
    {
        if (adjustment.HasFlag(WindowAdjustment.BackgroundInsteadOfBlur))
        {
            window.isBackgroundBlurEnabled = false;
            window.isBackgroundEnabled = true;
        }

        if (adjustment.HasFlag(WindowAdjustment.NoBlur))
        {
            window.isBackgroundBlurEnabled = false;
        }

        if (adjustment.HasFlag(WindowAdjustment.TransparentBackground))
        {
            ((ZorvikOverlayWindow)window).EnableTransparentBackground(true);
        }

        if (adjustment.HasFlag(WindowAdjustment.DarkBlurClosingAtOnce))
        {
            window.SetDarkBlur(true);
            window.SetPreventAnimateClose(true);
        }

        if (adjustment.HasFlag(WindowAdjustment.CloseGoesBack))
        {
            window.SetCloseButtonBehaviour(WindowButtonBehaviour.ActivityBack);
        }
    }

    protected override void Awake()
    {
        List<WindowFactory> factories = opened.Value ??= [];
        factories.RemoveAll(factory => !EngineObject.IsAlive(factory));
        factories.Add(this);
    }

    protected override void OnDestroy() => opened.Value?.Remove(this);
}
