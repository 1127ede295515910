using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>
/// The tooltip of a tapped panel icon: a tap closes whatever tooltip is open, and opens the icon's own unless the
/// open one was the icon's, so a second tap on the same icon closes it and a tap on another replaces it.
/// </summary>
public static class TooltipToggle
{
    /// <summary>The tooltip the icon holds afterwards: the new one, or none when the tap closed its own.</summary>
    public static TooltipPanel? Toggle(TooltipPanel? held, Func<TooltipPanel?> show)
    {
        TooltipController controller = TooltipController.Instance;
        if (controller.GetTooltipInstance() is { } open)
        {
            controller.RemoveTooltipPanel(open);
            Component.Destroy(open.SceneObject);
            if (ReferenceEquals(open, held))
            {
                return null;
            }
        }

        if (held is { IsDestroyed: false } older)
        {
            controller.RemoveTooltipPanel(older);
            Component.Destroy(older.SceneObject);
        }

        return show();
    }

    /// <summary>Takes the tooltip the controller shows away, as a component going away does with the tooltip it opened.</summary>
    public static void CloseShown()
    {
        TooltipController controller = TooltipController.Instance;
        if (controller.GetTooltipInstance() is { } open)
        {
            controller.RemoveTooltipPanel(open);
            Component.Destroy(open.SceneObject);
        }
    }
}
