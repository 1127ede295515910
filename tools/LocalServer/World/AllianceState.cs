using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>An alliance as the server holds it; a rule that touches it takes its lock before any player's.</summary>
public sealed class AllianceState : HeldState
{
    internal AllianceState(long uid, JsonObject json)
        : base(uid, json)
    {
    }

    internal AllianceState(long uid, JsonObject json, StoredParts parts)
        : base(uid, json, parts)
    {
    }

    internal override string Table => WorldStore.AlliancesTable;
}
