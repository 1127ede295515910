using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// A reinforcement that reached its alliance's node: the sender, the node it joins and the units it leaves there,
/// with the march's own inbox keys for the members' record.
/// </summary>
internal sealed record Stationing(long AllianceUid, long NodeUid, long OwnerUid, string OwnerName, long OwnerIcon, JsonArray Units, JsonObject March);

/// <summary>
/// A reinforcement that reached an ally's city with room for it: the host, the city's cell, and the sender's units
/// that join the city's garrison.
/// </summary>
internal sealed record CityStationing(long HostUid, long X, long Y, long OwnerUid, JsonArray Units);

/// <summary>
/// Allies' troops that fell in a fight at the host's city: the host, the city's cell, and the dead of each owner by
/// subtype, taken from the host's copy already; the owners' records of the city are yet to lose them.
/// </summary>
internal sealed record StationedDeaths(long HostUid, string HostName, long HostIcon, long X, long Y, IReadOnlyList<(long Owner, string Subtype, long Dead)> Dead);

/// <summary>
/// A march that fought another player's city: the defender, the city's cell, the defenders the fight killed by
/// subtype (taken from the defender's stored copy, which is yet to lose them), and the keys of the defender's report.
/// </summary>
internal sealed record CityAttack(long DefenderUid, long AttackerUid, long X, long Y, IReadOnlyDictionary<string, long> DefendersDead, long SentAt,
    IReadOnlyList<(string Key, string Value)> Report);
