using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Core.Loading;

/// <summary>
/// The version reply's "data": the server's version, the addresses of the six data files, the legal
/// addresses, the time player-versus-player combat is off until, and the maintenance flag. Without
/// "data" every field stays empty.
/// </summary>
public sealed class HttpVersionResponse
{
    public HttpVersionResponse(JsonNode? reply)
    {
        JsonNode? data = reply.Get("data");
        if (data == null)
        {
            return;
        }

        version = data.Get("version").GetString(true);
        schema = data.Get("schema").GetString(true);
        client_schema = data.Get("client_schema").GetString(false);
        molds = data.Get("molds").GetString(true);
        client_molds = data.Get("client_molds").GetString(false);
        language = data.Get("language").GetString(true);
        client_language = data.Get("client_language").GetString(true);
        termsUrl = data.Get("terms_url").GetString(false);
        privacyUrl = data.Get("privacy_url").GetString(false);
        JsonNode? pvp = data.Get("pvp_disabled");
        pvp_disabled = pvp == null ? 0 : pvp.GetLong(false);
        maintenance = data.Get("maintenance").GetBoolean(false);
    }

    public string? version { get; }

    public string? schema { get; }

    public string? client_schema { get; }

    public string? molds { get; }

    public string? client_molds { get; }

    public string? language { get; }

    public string? client_language { get; }

    public string? termsUrl { get; }

    public string? privacyUrl { get; }

    public long pvp_disabled { get; }

    public bool maintenance { get; }
}
