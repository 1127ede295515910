using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud;

// The header bar the layouts make when they are displayed, and the resize announcement.
public partial class BaseHud
{
    public const string DestroyingHeaderWarning = "Destroying header";

    /// <summary>The parent of the main menu.</summary>
    public SceneObject? mainMenuTransform { get; set; }

    /// <summary>The parent of the header bar.</summary>
    public Transform? HeaderBarTransform { get; set; }

    /// <summary>The header bar's template.</summary>
    public Blueprint? HeaderBarBlueprint { get; set; }

    /// <summary>The header bar the layout made when it was displayed.</summary>
    public HudHeaderBar? headerBarInstance { get; protected set; }

    public HudHeaderBar? HeaderBarInstance => IsAlive(headerBarInstance) ? headerBarInstance : null;

    /// <summary>The frame of the last resize announcement; -1 before the first.</summary>
    public int lastRectResizeFrame { get; private set; } = -1;

    /// <summary>Makes the header bar from its template and displays it; an existing one is destroyed first when asked.</summary>
    protected void SpawnHeaderBar(bool destroyExisting)
    {
        if (destroyExisting && HeaderBarInstance is { } existing)
        {
            LogUtils.LogWarning(DestroyingHeaderWarning);
            Destroy(existing.SceneObject);
            headerBarInstance = null;
        }

        if (HeaderBarBlueprint == null)
        {
            return;
        }

        headerBarInstance = HeaderBarBlueprint.Instantiate<HudHeaderBar>(HeaderBarTransform?.SceneObject ?? SceneObject);
        headerBarInstance.Display();
    }

    /// <summary>Switches the header bar's node on or off when there is one.</summary>
    protected void SetHeaderBarActive(bool active) => HeaderBarInstance?.SceneObject.SetActive(active);

    protected override void OnRectTransformDimensionsChange()
    {
        int frame = Time.FrameCount;
        if (frame == lastRectResizeFrame)
        {
            return;
        }

        lastRectResizeFrame = frame;
        CorePlayerEvents.FireUIEvent(new UIEventArgs(UIEventType.HUDResized));
    }
}
