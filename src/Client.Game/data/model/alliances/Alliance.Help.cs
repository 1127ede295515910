using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Alliances;

// The members' help requests.
public partial class Alliance
{
    public List<AllianceHelpRequest> GetHelpRequests() => helpRequests;

    public AllianceHelpRequest? GetAllianceHelpById(long assistId) => helpRequests.Find(request => request.Id == assistId);

    /// <summary>Whether this, the player's own alliance, holds a request of another member the player has not helped yet.</summary>
    public bool HasHelpRequests(IPlayer? player)
    {
        if (player == null || player.GetAllianceUid() <= 0 || !UID.HasUniqueId)
        {
            return false;
        }

        if (player.GetAllianceUid() != GetUniqueId() || helpRequests.Count == 0)
        {
            return false;
        }

        return HasUnansweredHelp(player);
    }

    /// <summary>Whether a request of another member holds no help from the player, full or not; false without the alliance service.</summary>
    public bool HasUnansweredHelp(IPlayer? player) => SharedPlayerUtils.GetServiceNoErrors<IAllianceService>()?.HasUnansweredHelp(this, player) ?? false;

    /// <summary>
    /// Keeps only the requests that pass. When any goes, the alliance takes a new list, so whoever is walking
    /// the old one (a panel listing the requests) is not disturbed.
    /// </summary>
    public void FilterHelpRequests(Predicate<AllianceHelpRequest> keep)
    {
        if (!helpRequests.TrueForAll(keep))
        {
            helpRequests = helpRequests.FindAll(keep);
        }
    }

    /// <summary>Drops every request of that id; whether one was there.</summary>
    public bool RemoveHelpRequest(long helpRequestId)
    {
        var removed = false;
        for (var i = helpRequests.Count - 1; i >= 0; i--)
        {
            if (helpRequests[i].Id == helpRequestId)
            {
                helpRequests.RemoveAt(i);
                removed = true;
            }
        }

        return removed;
    }
}
