using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Owns the one tooltip that can be open: every request reuses the live panel, and any change of the window stack
/// takes it away.
/// </summary>
public sealed class TooltipController
{
    private const float ClearTimeout = 0.1f;

    private static readonly ContextLocal<TooltipController?> instance = new();

    private TooltipController()
    {
        if (ActivityManager.HasActivityManager())
        {
            ActivityManager manager = ActivityManager.GetActivityManager();
            manager.LastActivityEnded += _ => Reset();
            manager.ActivityStackChanged += _ => Reset();
        }
    }

    public static TooltipController Instance => instance.Value ??= new TooltipController();

    public static bool HasInstance() => instance.Value is not null;

    public TooltipPanel? singlePanel { get; private set; }

    /// <summary>The live panel, or a new one, shown nowhere in particular.</summary>
    public TooltipPanel? SpawnTooltipPanel()
    {
        if (NotificationBoxResources.Current?.tooltipPanelBlueprint is null)
        {
            LogUtils.LogError("Tooltip Panel Blueprint does not exist");
            return null;
        }

        if (CoreCanvasScene.Get()?.GetWindowTransform() is null)
        {
            return null;
        }

        return Alive() ?? Spawn();
    }

    /// <summary>The live panel to point at <paramref name="linkedTransform"/>; null, with an error, for a target that is gone.</summary>
    public TooltipPanel? SpawnTooltipPanel(Transform? linkedTransform)
    {
        if (linkedTransform is null || linkedTransform.IsDestroyed)
        {
            LogUtils.LogError("Cannot spawn tooltip on a null transform, object might be destroyed!");
            return null;
        }

        return Alive() ?? Spawn();
    }

    public TooltipPanel? SpawnTooltipPanel(Transform? linkedTransform, int customId) => SpawnTooltipPanel(linkedTransform);

    public TooltipPanel? GetTooltipInstance() => Alive();

    /// <summary>Lets the open tooltip go almost at once: its timer restarts with a tenth of a second.</summary>
    public void ClearTooltip() => Alive()?.SetTooltipTimeout(ClearTimeout);

    /// <summary>Takes the open tooltip away now.</summary>
    public void Reset()
    {
        TooltipPanel? panel = Alive();
        singlePanel = null;
        if (panel is not null)
        {
            Component.Destroy(panel.SceneObject);
        }
    }

    public void RemoveTooltipPanel(TooltipPanel? panel)
    {
        if (panel is not null && ReferenceEquals(panel, singlePanel))
        {
            singlePanel = null;
        }
    }

    private TooltipPanel? Alive() => singlePanel is { IsDestroyed: false } panel ? panel : null;

    private TooltipPanel? Spawn()
    {
        if (NotificationBoxResources.Current?.tooltipPanelBlueprint is not { } blueprint)
        {
            LogUtils.LogError("Tooltip Panel Blueprint does not exist");
            return null;
        }

        if (CoreCanvasScene.Get()?.GetWindowTransform() is not { } canvas)
        {
            return null;
        }

        TooltipPanel panel = blueprint.Instantiate(canvas.SceneObject);
        panel.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        panel.Transform.LocalScale = System.Numerics.Vector3.One;
        panel.SceneObject.SetActive(true);
        singlePanel = panel;
        return panel;
    }
}
