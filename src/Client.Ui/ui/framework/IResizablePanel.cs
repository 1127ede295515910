using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A panel that is not a content window and fits itself to the platform when it is shown.</summary>
public interface IResizablePanel
{
    void OnShowResizeForPlatform();

    RectTransform? GetResizeTransform();
}
