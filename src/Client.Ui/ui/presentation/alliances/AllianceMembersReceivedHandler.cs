using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>Waits for one delivery of the container's member list and hands it to the callback.</summary>
public sealed class AllianceMembersReceivedHandler : RetrievedOnceHandler<List<Player>>
{
    private readonly AllianceContainer container;

    public AllianceMembersReceivedHandler(AllianceContainer container, Action<List<Player>>? onAllianceMembersFound)
        : base(onAllianceMembersFound, "Received no members.")
    {
        ArgumentNullException.ThrowIfNull(container);
        this.container = container;
        container.MembersRetrieved += OnRetrieved;
    }

    protected override void Unsubscribe() => container.MembersRetrieved -= OnRetrieved;
}
