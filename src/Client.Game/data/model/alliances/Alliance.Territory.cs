/*
 * Adds, finds and removes the alliance's pacts and looks up or removes its territory nodes,
 * working on the two lists the constructor fills from the server's document. A pact change checks
 * the partner's uid first, then alters the list, then raises an event. Removing a node raises no
 * event here. The getters without arguments hand out the live lists, so callers see later changes.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Alliances;

// Pacts with other alliances and the territory nodes the alliance built.
public partial class Alliance
{
    public List<NapAlliance> GetNapAlliances() => napAlliances;

    /// <summary>Makes the pact unless there is one with that alliance already; whether it was made.</summary>
    public bool AddNapAlliance(NapAlliance napAlliance)
    {
        if (HasNapAlliance(napAlliance.Alliance))
        {
            return false;
        }

        napAlliances.Add(napAlliance);
        InvokeAllianceEvent(new AllianceRelationEventArgs(this, AllianceEventType.NapAdded, napAlliance.Alliance));
        return true;
    }

    /// <summary>
    /// Stamps the pact with the current server time in seconds, then leaves the duplicate check to
    /// the other overload.
    /// </summary>
    public bool AddNapAlliance(long allianceUid, string? name, string? tag, long realmUid, int faction, int icon) =>
        AddNapAlliance(new NapAlliance(allianceUid, TimerManager.GetServerTimeSeconds(), name, tag, realmUid, faction, icon));

    public bool HasNapAlliance(long allianceUid) => napAlliances.Exists(pact => pact.Alliance == allianceUid);

    public bool RemoveNapAlliance(long allianceUid)
    {
        var index = napAlliances.FindIndex(pact => pact.Alliance == allianceUid);
        if (index < 0)
        {
            return false;
        }

        // The pact goes before the event is raised, so a handler asking for it no longer finds
        // this entry.
        napAlliances.RemoveAt(index);
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceRelationEventArgs(this, AllianceEventType.NapRemoved, allianceUid));
        return true;
    }

    public List<TerritoryNode> GetTerritoryNodes() => nodes;

    /// <summary>A new list of the nodes of that subtype; none, not an empty list, when there are none.</summary>
    public List<TerritoryNode>? GetTerritoryNodes(string? subtype)
    {
        // Case is ignored and list order kept; AllianceHQUtils.GetHQNode takes the first match as
        // the headquarters.
        var found = nodes.FindAll(node => string.Equals(node.Subtype, subtype, StringComparison.OrdinalIgnoreCase));
        return found.Count == 0 ? null : found;
    }

    public TerritoryNode? GetTerritoryNode(long uid)
    {
        var node = nodes.Find(candidate => candidate.UniqueId == uid);
        if (node == null)
        {
            FrameworkLogger.Warning("Couldn't find territory node with uid" + uid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return node;
    }

    /// <summary>
    /// An unknown uid logs the lookup's warning and gives false.
    /// </summary>
    public bool RemoveTerritoryNode(long uid) => GetTerritoryNode(uid) is { } node && nodes.Remove(node);
}
