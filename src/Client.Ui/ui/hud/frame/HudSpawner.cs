/*
 * Awake either builds the HUD at once, when the current scene is already in the desired state, or
 * subscribes to the scene manager and lets OnSceneAwake build it when a matching scene wakes. Both
 * paths end in InstantiateHud, which does nothing once hudReference is set. The sidebar methods
 * only forward to that HUD, so callers may use them before it exists.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules.Services;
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
public class HudSpawner : AbstractHudSpawner
{
    /// <summary>
    /// Non-null only while OnSceneAwake is subscribed, so StopWaiting detaches from the same
    /// manager and can be called repeatedly.
    /// </summary>
    private GameSceneManager? awaitedScenes;

    /// <summary>
    /// Awake compares this with the current scene once; a later change affects only the scenes
    /// still being waited for.
    /// </summary>
    public SceneState desiredSceneState { get; set; } = SceneState.Game;

    public BaseHud? GetHud() => hudReference as BaseHud;

    public void UpdateSidebarState(HudSidebarButtonType buttonType) => GetHud()?.UpdateSidebarState(buttonType);

    public void ExpandSidebar(HudSidebarButtonType buttonType)
    {
        if (GetHud() is { } hud)
        {
            hud.PopulateSidebar(buttonType);
            hud.ExpandSidebar();
        }
    }

    /// <summary>
    /// Without a HUD the null result becomes true, so callers see a collapsed sidebar.
    /// </summary>
    public bool IsSidebarCollapsed() => GetHud()?.IsSidebarCollapsed() ?? true;

    public void CollapseSidebar() => GetHud()?.CollapseSidebar();

    protected override void Awake()
    {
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
        // A scene in another state leaves the subscription in place for the next one.
        if (scene.GetState() != desiredSceneState)
        {
            return;
        }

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
        if (hudReference != null)
        {
            return;
        }

        switch (SpawnHud())
        {
            case PCHud pc:
                pc.Display();
                break;
            case MobileHud mobile:
                mobile.Display();
                break;
        }

        // Applied after Display, so a tutorial already running when the HUD is built still sets
        // its state.
        if (CurrentTutorial.Get()?.ActiveTutorialSubtype != null)
        {
            GetHud()?.SetHudDisplayState(HudState.Tutorial, null);
        }
    }
}
