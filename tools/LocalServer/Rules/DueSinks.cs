using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Rules;

/// <summary>What a run of due changes hands on: the player's events, realm changes, and what reaches other players' copies.</summary>
internal sealed class DueSinks(Action<string, JsonObject?, long?, bool> push, Action<JsonObject> realm)
{
    public Action<string, JsonObject?, long?, bool> Push { get; } = push;

    public Action<JsonObject> Realm { get; } = realm;

    public List<Delivery> Deliveries { get; } = [];

    public List<RallyHandOver> Rallies { get; } = [];

    public List<Stationing> Stationings { get; } = [];

    public List<CityStationing> CityStationings { get; } = [];

    public List<CityAttack> CityAttacks { get; } = [];

    public List<AllianceCount> AllianceCounts { get; } = [];

    public List<AllianceLogRecord> AllianceLog { get; } = [];
}
