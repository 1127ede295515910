using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud;

// The tile action panels of the three views, each made once on the layer below the main menu. Each panel is its
// view's feature's, which asks for it through ShowActionPanel; the HUD only holds the layer it is made on.
public partial class BaseHud
{
    private readonly Dictionary<Type, Component> featurePanels = [];

    /// <summary>The action panel shown last; none before the first.</summary>
    public IBaseActionsPanel? currentActionPanel { get; private set; }

    /// <summary>A feature's tile action panel of this kind, made once from the blueprint and brought to the top; null, with an error, without a HUD.</summary>
    public static T? ShowActionPanel<T>(Blueprint<T> blueprint)
        where T : Component, IBaseActionsPanel
    {
        if (Instance is not { } hud)
        {
            return NoHud<T>();
        }

        T? made = hud.featurePanels.TryGetValue(typeof(T), out Component? kept) ? (T)kept : null;
        made = hud.ShowActionPanel(blueprint, ref made);
        if (made != null)
        {
            hud.featurePanels[typeof(T)] = made;
        }

        return made;
    }

    /// <summary>Hides the action panel shown last.</summary>
    public void HideCurrentActionPanel()
    {
        if (currentActionPanel is Component panel && !IsAlive(panel))
        {
            currentActionPanel = null;
        }

        currentActionPanel?.Hide();
    }

    // Without a template the panel made before (or none) is all there is; otherwise it is made the first time, then
    // shown, drawn above the layer's other panels and remembered as the one to hide.
    private T? ShowActionPanel<T>(Blueprint<T>? blueprint, ref T? made)
        where T : Component, IBaseActionsPanel
    {
        if (!IsAlive(made))
        {
            made = null;
        }

        if (blueprint == null)
        {
            return made;
        }

        made ??= blueprint.Instantiate(behindMainMenuTransform ?? SceneObject);
        made.SceneObject.SetActive(true);
        made.Enabled = true;
        made.Transform.SetAsLastSibling();
        currentActionPanel = made;
        return made;
    }

    private static T? NoHud<T>()
        where T : class
    {
        LogUtils.LogError(NoHudMessage);
        return null;
    }
}
