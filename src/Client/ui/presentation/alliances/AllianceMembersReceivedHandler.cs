using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>Waits for one delivery of the container's member list and hands it to the callback.</summary>
public sealed class AllianceMembersReceivedHandler
{
    private readonly AllianceContainer container;
    private bool delivered;
    private readonly Action<List<Player>>? onAllianceMembersFound;

    public AllianceMembersReceivedHandler(AllianceContainer container, Action<List<Player>>? onAllianceMembersFound)
    {
        ArgumentNullException.ThrowIfNull(container);
        this.container = container;
        this.onAllianceMembersFound = onAllianceMembersFound;
        container.MembersRetrieved += OnRetrieved;
    }

    private void OnRetrieved(object? sender, RetrievedEventArgs<List<Player>> e)
    {
        // Deliveries queued before the first one arrived still reach the handler: only the first counts.
        container.MembersRetrieved -= OnRetrieved;
        if (delivered)
        {
            return;
        }

        delivered = true;
        if (sender is List<Player> members)
        {
            onAllianceMembersFound?.Invoke(members);
        }
        else
        {
            LogUtils.LogError("Received no members.");
        }
    }
}
