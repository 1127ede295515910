using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// A reinforcement that reached its alliance's node: the sender, the node it joins and the units it leaves there,
/// with the march's own inbox keys for the members' record.
/// </summary>
internal sealed record Stationing(long AllianceUid, long NodeUid, long OwnerUid, string OwnerName, long OwnerIcon, JsonArray Units, JsonObject March);
