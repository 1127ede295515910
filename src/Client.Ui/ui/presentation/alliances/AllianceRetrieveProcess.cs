using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>
/// Fetches the player's own alliance and calls back once it is there: at once when it is held, else when the
/// alliance cache has fetched it. It calls back once; later refreshes of the alliance do not call again.
/// </summary>
public sealed class AllianceRetrieveProcess
{
    private readonly Action<Alliance> onAllianceAvailable;
    private AllianceContainer? waitingOn;
    private bool called;

    public AllianceRetrieveProcess(Action<Alliance> onAllianceAvailable)
    {
        ArgumentNullException.ThrowIfNull(onAllianceAvailable);
        this.onAllianceAvailable = onAllianceAvailable;
        long allianceUid = Player.GetCurrentPlayer()?.GetAllianceUid() ?? 0;
        AllianceUtils.RequestAlliance(allianceUid, NotAvailable, onAllianceAvailable.Invoke);
    }

    private void NotAvailable(AllianceContainer container)
    {
        waitingOn = container;
        container.AllianceRetrieved += OnAllianceRetrieved;
    }

    private void OnAllianceRetrieved(object? sender, EventArgs e)
    {
        // Two refreshes queued before the first is handled each carry this handler, so leaving the event is not enough.
        if (called || sender is not Alliance alliance)
        {
            return;
        }

        called = true;

        if (waitingOn != null)
        {
            waitingOn.AllianceRetrieved -= OnAllianceRetrieved;
            waitingOn = null;
        }

        onAllianceAvailable(alliance);
    }
}
