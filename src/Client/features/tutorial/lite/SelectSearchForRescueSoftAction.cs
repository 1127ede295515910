using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Points at the rescue category of the world map's search window; its press completes the guide.</summary>
public sealed class SelectSearchForRescueSoftAction(SoftTutorialAction? parent) : SearchWindowSoftAction(parent)
{
    public const string RescueCategory = "rescue";
    public const string RescueMissing = "Failed to find SearchNodeElement for rescue";

    protected override void OnPanelReady(SearchPanel panel)
    {
        if (panel.GetNodeElement(RescueCategory)?.button is not { } button)
        {
            LogUtils.LogError(RescueMissing);
            Cancel();
            return;
        }

        PointAt(button);
    }
}
