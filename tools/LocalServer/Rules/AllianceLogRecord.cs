using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Rules;

/// <summary>A record told to an alliance's members on the clock, kept in that alliance's log once the teller's lock is let go.</summary>
internal sealed record AllianceLogRecord(long Alliance, JsonObject Record);
