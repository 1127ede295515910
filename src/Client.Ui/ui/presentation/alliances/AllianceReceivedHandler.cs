using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>Waits for one delivery of the container's alliance and hands it to the callback.</summary>
public sealed class AllianceReceivedHandler : RetrievedOnceHandler<Alliance>
{
    private readonly AllianceContainer container;

    public AllianceReceivedHandler(AllianceContainer container, Action<Alliance>? onAllianceFound)
        : base(onAllianceFound, "Received no alliance.")
    {
        ArgumentNullException.ThrowIfNull(container);
        this.container = container;
        container.AllianceRetrieved += OnRetrieved;
    }

    protected override void Unsubscribe() => container.AllianceRetrieved -= OnRetrieved;
}
