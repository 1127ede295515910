using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Fetches the members of an alliance ("/alliance/lookup_members").</summary>
public class AllianceLookupMembersTask : AllianceUidLookupTask
{
    public const string Verb = "lookup_members";

    private static readonly JsonPath ResultsPath = new("data", "results");

    public AllianceLookupMembersTask(long allianceUid)
        : base(allianceUid, Verb)
    {
    }

    /// <summary>Raised on the main thread with the list of members as sender (none when nothing was read).</summary>
    public event EventHandler? AllianceMembersReceived;

    protected override void ClearEvents()
    {
        AllianceMembersReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        List<Player>? members = this.GetList<Player, PlayerMold>(ResultsPath.Get(request.JsonData));
        if (members != null && GameManager.GetPlayerSessionHelper()?.GetPlayerCache() is { } cache)
        {
            // Later lookups of these players fetch them again.
            long own = Player.GetCurrentPlayer()?.UniqueId ?? 0;
            foreach (Player member in members)
            {
                if (member.UniqueId != own)
                {
                    cache.Remove(member.UniqueId);
                }
            }
        }

        MessageQueue.Invoke(AllianceMembersReceived, members);
    }
}
