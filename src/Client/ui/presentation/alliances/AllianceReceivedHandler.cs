using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>Waits for one delivery of the container's alliance and hands it to the callback.</summary>
public sealed class AllianceReceivedHandler
{
    private readonly AllianceContainer container;
    private bool delivered;
    private readonly Action<Alliance>? onAllianceFound;

    public AllianceReceivedHandler(AllianceContainer container, Action<Alliance>? onAllianceFound)
    {
        ArgumentNullException.ThrowIfNull(container);
        this.container = container;
        this.onAllianceFound = onAllianceFound;
        container.AllianceRetrieved += OnRetrieved;
    }

    private void OnRetrieved(object? sender, RetrievedEventArgs<Alliance> e)
    {
        // Deliveries queued before the first one arrived still reach the handler: only the first counts.
        container.AllianceRetrieved -= OnRetrieved;
        if (delivered)
        {
            return;
        }

        delivered = true;
        if (sender is Alliance alliance)
        {
            onAllianceFound?.Invoke(alliance);
        }
        else
        {
            LogUtils.LogError("Received no alliance.");
        }
    }
}
