using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>What message boxes and tooltips are made of: the window framework's blueprints of them.</summary>
public sealed class NotificationBoxResources
{
    public Blueprint<NotificationWindow> messageBoxBlueprint = NotificationWindow.WindowBlueprint;

    public Blueprint<TooltipPanel> tooltipBlueprint = TooltipPanel.PanelBlueprint;
}
