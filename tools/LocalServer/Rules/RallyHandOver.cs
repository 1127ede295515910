using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Troops that pass between two players' copies on the server clock, settled once the mover's lock is let go: a join
/// march that reached the leader's city (<see cref="Home"/> false), or a member's group coming home with the rally
/// march (<see cref="Home"/> true; a null group is the rally's own end, told to the alliance).
/// </summary>
internal sealed record RallyHandOver(long MoverUid, long MarchId, long Realm, int X, int Y, JsonObject? Group, bool Home);
