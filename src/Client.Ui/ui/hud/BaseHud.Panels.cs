using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud;

// The panels on the layer below the main menu, each made once on first request and then brought to the top.
public partial class BaseHud
{
    public const string NoHudMessage = "Hud instance is not initialised";

    private ToastAreaPanel? toastPanel;
    private ResourceCollectPanel? resourceCollectPanelInstance;

    /// <summary>The toast area's template; the frame's own strip along the bottom unless another is set.</summary>
    public Blueprint<ToastAreaPanel>? toastAreaPanelBlueprint { get; set; } = ToastAreaBlueprint;

    /// <summary>The collected-resource messages' template; the frame's own panel below the header unless another is set.</summary>
    public Blueprint<ResourceCollectPanel>? resourceCollectPanelBlueprint { get; set; } = ResourceCollectPanel.PanelBlueprint;

    /// <summary>
    /// Where the newest toast's middle stands above the screen's bottom edge: a spacing clear of the collapsed chat bar,
    /// which had covered the toast's lower part.
    /// </summary>
    public const float ToastAreaElevation = HudChatContainerLayout.BottomMargin + HudChatContainerLayout.CollapsedHeight + 12f + (SimpleToast.Height / 2f);

    /// <summary>A toast area above the bottom buttons and the chat bar, centred.</summary>
    public static readonly Blueprint<ToastAreaPanel> ToastAreaBlueprint = Blueprint.Create("Toast Area", root =>
    {
        root.EnsureRectTransform()
            .WithAnchors(new System.Numerics.Vector2(0.5f, 0f), new System.Numerics.Vector2(0.5f, 0f))
            .WithPosition(new System.Numerics.Vector2(0f, ToastAreaElevation));
        return root.AddComponent<ToastAreaPanel>();
    }, startsActive: true);

    /// <summary>The toast area, made once and drawn on top at every request; null, with an error, without a HUD.</summary>
    public static ToastAreaPanel? GetToastPanel()
    {
        if (Instance is not { } hud)
        {
            LogUtils.LogError(NoHudMessage);
            return null;
        }

        if (hud.toastAreaPanelBlueprint == null)
        {
            return hud.toastPanel;
        }

        if (!IsAlive(hud.toastPanel))
        {
            hud.toastPanel = hud.toastAreaPanelBlueprint.Instantiate(hud.behindMainMenuTransform ?? hud.SceneObject);
        }

        hud.toastPanel!.Transform.SetAsLastSibling();
        return hud.toastPanel;
    }

    /// <summary>The resource collect panel, made once when its template is set and drawn on top; none without a HUD.</summary>
    public static ResourceCollectPanel? GetResourceCollectPanel()
    {
        if (Instance is not { } hud || hud.resourceCollectPanelBlueprint == null)
        {
            return Instance?.resourceCollectPanelInstance;
        }

        if (!IsAlive(hud.resourceCollectPanelInstance))
        {
            hud.resourceCollectPanelInstance = hud.resourceCollectPanelBlueprint.Instantiate(hud.behindMainMenuTransform ?? hud.SceneObject);
            hud.resourceCollectPanelInstance.Transform.SetAsLastSibling();
        }

        return hud.resourceCollectPanelInstance;
    }
}
