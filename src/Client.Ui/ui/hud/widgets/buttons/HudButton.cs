using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>A HUD button with a count badge, made on first need and then only shown and hidden.</summary>
public class HudButton : Component
{
    public Blueprint? hudNotificationBlueprint;
    public Transform? hudNotificationContainer;
    public Button? button;
    protected HUDNotification? hudNotificationInstance;

    public void SetOnClick(Action action) => button?.OnClick.AddListener(action);

    /// <summary>Shows the count (capped at "9+" when capped low) above 0, and hides the badge at 0 or below.</summary>
    public void SetNotificationCount(int count, bool isCappedLow)
    {
        hudNotificationInstance ??= GetHudNotificationInstance();
        if (count > 0)
        {
            if (hudNotificationInstance == null && hudNotificationBlueprint != null && hudNotificationContainer != null)
            {
                hudNotificationInstance = EngineUtils.Instantiate<HUDNotification>(hudNotificationBlueprint, hudNotificationContainer, true);
            }

            if (hudNotificationInstance == null)
            {
                return;
            }

            if (!hudNotificationInstance.SceneObject.ActiveSelf)
            {
                hudNotificationInstance.SceneObject.SetActive(true);
            }

            hudNotificationInstance.SetValue(count, isCappedLow);
        }
        else if (hudNotificationInstance != null && hudNotificationInstance.SceneObject.ActiveSelf)
        {
            hudNotificationInstance.SceneObject.SetActive(false);
        }
    }

    /// <summary>The badge in use, else the first badge already under the container, else none.</summary>
    public HUDNotification? GetHudNotificationInstance()
    {
        if (hudNotificationInstance != null)
        {
            return hudNotificationInstance;
        }

        return hudNotificationContainer?.SceneObject.GetComponentInChildren<HUDNotification>(includeInactive: true);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveAllListeners();
}
