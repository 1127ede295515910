/*
 * Waits for a scene in the desired state, then makes one HUD under its own node and keeps it in
 * hudReference. Awake builds at once when the current scene already matches; otherwise it
 * subscribes to the scene manager, and OnSceneAwake builds on the first match. The sidebar methods
 * pass calls on to that HUD and do nothing, or report a collapsed sidebar, while there is none.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// Puts the game scene's HUD into the scene once a scene of the wanted kind is current: the desktop layout on the
/// desktop interface, else the phone layout inside the safe area.
/// </summary>
public class HudSpawner : Component
{
    public const string MissingPCHudMessage = "Missing PC Hud on HudSpawner";
    public const string MissingMobileHudMessage = "Missing Mobile Hud on HudSpawner";

    /// <summary>
    /// Set only while subscribed to SceneAwakeEvent, so that StopWaiting unsubscribes from the very
    /// manager that was subscribed to.
    /// </summary>
    private GameSceneManager? awaitedScenes;

    /// <summary>The desktop layout's template.</summary>
    public Blueprint? pcHUD { get; set; }

    /// <summary>The phone layout's template.</summary>
    public Blueprint? mobileHUD { get; set; }

    /// <summary>The HUD made or already placed in the scene.</summary>
    public SceneHud? hudReference { get; set; }

    public SceneState desiredSceneState { get; set; } = SceneState.Game;

    public Canvas? canvas { get; private set; }

    /// <summary>Whether the desktop interface is in use; the window factory answers unless a test sets another answer.</summary>
    public Func<bool> isPCInterface { get; set; } = WindowFactory.IsPCInterface;

    public SceneHud? GetHudReference() => hudReference;

    /// <summary>
    /// Null before the HUD exists and also when the reference is a SceneHud of another kind.
    /// </summary>
    public BaseHud? GetHud() => hudReference as BaseHud;

    public void UpdateSidebarState(HudSidebarButtonType buttonType) => GetHud()?.UpdateSidebarState(buttonType);

    public void ExpandSidebar(HudSidebarButtonType buttonType)
    {
        if (GetHud() is { } hud)
        {
            // Filled before it opens, so the sidebar expands with the content of the requested
            // button.
            hud.PopulateSidebar(buttonType);
            hud.ExpandSidebar();
        }
    }

    public bool IsSidebarCollapsed() => GetHud()?.IsSidebarCollapsed() ?? true;

    public void CollapseSidebar() => GetHud()?.CollapseSidebar();

    protected override void Awake()
    {
        // Looked up before either path below, since InstantiateHud hands it to the layout.
        canvas = SceneObject.GetComponentInParent<Canvas>(true);
        GameSceneManager? scenes = GameClient.GetManager()?.GetSceneManager();
        if (scenes?.GetScene() is { } scene && scene.GetState() == desiredSceneState)
        {
            InstantiateHud();
            return;
        }

        if (scenes != null)
        {
            awaitedScenes = scenes;
            scenes.SceneAwakeEvent += OnSceneAwake;
        }
    }

    protected override void OnDestroy() => StopWaiting();

    private void OnSceneAwake(IScene scene)
    {
        // A scene in another state leaves the subscription in place, so the wait goes on.
        if (scene.GetState() != desiredSceneState)
        {
            return;
        }

        // Ends the wait before building, so later scenes cannot trigger this handler again.
        StopWaiting();
        InstantiateHud();
    }

    private void StopWaiting()
    {
        if (awaitedScenes != null)
        {
            awaitedScenes.SceneAwakeEvent -= OnSceneAwake;
            awaitedScenes = null;
        }
    }

    private void InstantiateHud()
    {
        // A HUD assigned from outside or made earlier is kept, which limits the spawner to one.
        if (hudReference != null)
        {
            return;
        }

        if (isPCInterface())
        {
            if (pcHUD == null)
            {
                LogUtils.LogError(MissingPCHudMessage);
                return;
            }

            // The reference is set before Display, so GetHud already answers while the layout
            // builds its parts, and the canvas is handed over first for the same reason.
            PCHud pc = pcHUD.Instantiate<PCHud>(SceneObject);
            hudReference = pc;
            pc.SetCanvas(canvas);
            pc.Display();
        }
        else
        {
            if (mobileHUD == null)
            {
                LogUtils.LogError(MissingMobileHudMessage);
                return;
            }

            MobileCanvasAdjuster.OnCanvasAdjusterInit(adjuster =>
            {
                // The adjuster may call back after this component has gone, when its rectangle
                // must not be touched.
                if (!IsDestroyed)
                {
                    adjuster.ApplySafeAreaOffsets(SceneObject.GetComponent<RectTransform>());
                }
            });
            MobileHud mobile = mobileHUD.Instantiate<MobileHud>(SceneObject);
            hudReference = mobile;
            mobile.SetCanvas(canvas);
            mobile.Display();
        }

        // Comes after Display for both layouts, so the tutorial state is applied to a finished
        // HUD; the returns for a missing template skip it.
        if (TutorialController.GetTutorialController()?.activeTutorial != null)
        {
            GetHud()?.SetHudDisplayState(HudState.Tutorial, null);
        }
    }
}
