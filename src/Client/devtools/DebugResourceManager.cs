using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
#if DEVTOOLS
using Zorvikar.Engine.Devices;
#endif

namespace Zorvikar.Client.Devtools;

/// <summary>
/// The persistent keeper of the developer menu's blueprint and its one instance; the first copy wins. In a build with
/// the developer tools, F12 shows the menu over whatever scene is loaded.
/// </summary>
public sealed class DebugResourceManager : Component
{
    private static readonly ContextLocal<DebugResourceManager?> instance = new();

    public Blueprint? debugMenuBlueprint;

    public Component? debugMenuInstance;

    public static DebugResourceManager? Instance() => instance.Value is { IsDestroyed: false } ? instance.Value : null;

    /// <summary>
    /// Shows <paramref name="panelInstance"/> as a popup, made from <paramref name="blueprint"/> first when there is none:
    /// on the critical layer in the game and minigame scenes, else under the scene's canvas. Null outside a scene.
    /// </summary>
    public T? ShowWindow<T>(Blueprint blueprint, T? panelInstance)
        where T : Component, IPanel
    {
        if (GameClient.GetManager()?.GetSceneManager().GetScene() is not BasicScene scene)
        {
            return null;
        }

        if (panelInstance is null)
        {
            var canvasScene = scene as CoreCanvasScene;
            var parent = scene.GetState() is SceneState.Game or SceneState.Minigame ? canvasScene?.GetCriticalTransform() : canvasScene?.GetCanvas()?.Transform;
            if (parent is null)
            {
                return null;
            }

            panelInstance = EngineUtils.InstantiateFromBlueprint<T>(blueprint, parent);
        }

        ActivityManager.Show(panelInstance, PanelType.Popup, true);
        return panelInstance;
    }

#if DEVTOOLS
    public const KeyCode MenuKey = KeyCode.F12;

    /// <summary>The persistent keeper with the debug menu's blueprint, as the first scene makes it.</summary>
    public static DebugResourceManager Create()
    {
        var node = new SceneObject("Debug Resource Manager");
        node.SetActive(false);
        DebugResourceManager manager = node.AddComponent<DebugResourceManager>();
        manager.debugMenuBlueprint = DebugMenu.Blueprint;
        node.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Shows the debug menu as a popup, its window made once per scene: a scene change takes the window with it, so
    /// the next press makes another.
    /// </summary>
    public DebugMenu? ShowDebugMenu()
    {
        if (debugMenuBlueprint is not Blueprint<DebugMenu> blueprint)
        {
            return null;
        }

        var window = debugMenuInstance is { IsDestroyed: false } kept ? kept as ZorvikWindow : null;
        window = DebugMenu.ShowWindow(DebugMenu.WindowTemplate(), window, blueprint, true);
        debugMenuInstance = window;
        return window?.GetContentPanel<DebugMenu>();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(MenuKey))
        {
            ShowDebugMenu();
        }
    }
#endif

    protected override void Awake()
    {
        if (Instance() is not null)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }
}
