using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A panel on a canvas layer of the scene.</summary>
public abstract class Window : Panel
{
    protected SceneCanvasGroupLayer layer = SceneCanvasGroupLayer.Window;
    protected bool preventManualClose;

    public override bool BlockInput() => true;

    public override bool PreventManualClose() => preventManualClose;

    public SceneCanvasGroupLayer GetPreferredLayer() => layer;

    /// <summary>Stores the layer and, with a current scene, moves the window under that layer's transform (or the scene's canvas).</summary>
    public void SetPreferredLayer(SceneCanvasGroupLayer preferredLayer)
    {
        layer = preferredLayer;
        PlaceOnLayer(Transform, preferredLayer);
    }

    public void SetPreventManualClose(bool flag) => preventManualClose = flag;

    public PanelAnimState GetAnimationState() => presenter?.GetAnimationState() ?? PanelAnimState.Idle;

    public ContentState GetContentState() => presenter?.GetContentState() ?? ContentState.Idle;

    public bool IsClosing() => presenter?.GetAnimationState() == PanelAnimState.Closing;
}
