using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Http;

namespace Zorvikar.LocalServer.Data;

/// <summary>
/// What the client asks while it loads: "/auth/version" (may it play, which data files are current),
/// "/auth/config" (the server configuration) and the data files with their ".md5" companions. The
/// "/player/load" command that follows them is a rule of the player's family.
/// </summary>
internal static class LoadingRoutes
{
    public const string VersionPath = "/auth/version";
    public const string ConfigPath = "/auth/config";
    public const string DataPrefix = "/data";
    public const string TermsPath = "/legal/terms";
    public const string PrivacyPath = "/legal/privacy";

    private static readonly string[] VersionFields = ["language", "client_version", "platform"];

    public static void Register(LocalGameServer server)
    {
        server.Http.Map("POST", VersionPath, request => AnswerVersion(server, request));
        server.Http.Map("POST", ConfigPath, request => AnswerConfig(server, request));
        server.Http.MapPrefix("GET", DataPrefix, request => ServeDataFile(server, request));
        server.Http.Map("GET", TermsPath, _ => LocalHttpResponse.Text("Terms of service of the local test server."));
        server.Http.Map("GET", PrivacyPath, _ => LocalHttpResponse.Text("The local test server keeps nothing about you."));
    }

    /// <summary>The absolute address of a data file, or of its companion: version segment, then the file name.</summary>
    public static string AddressOf(LocalGameServer server, DataFile file, bool companion = false) =>
        $"{server.DataBaseAddress}data/{server.Data.VersionOf(file.Role).ToString(CultureInfo.InvariantCulture)}/{file.ServedName}{(companion ? ".md5" : "")}";

    private static LocalHttpResponse AnswerVersion(LocalGameServer server, LocalHttpRequest request)
    {
        FormData? form = ReadForm(server, request, VersionPath);
        if (form is null)
        {
            return LocalHttpResponse.WithStatus(415);
        }
        string? missing = VersionFields.FirstOrDefault(field => !form.Contains(field));
        if (missing is not null)
        {
            server.ReportViolation(0, $"{VersionPath}: the form has no \"{missing}\"");
            return LocalHttpResponse.Json(ReplyEnvelope.Error(server.UnixNow, null, null, ErrorCodes.InvalidRequest, $"missing {missing}", null));
        }

        var faults = server.Faults;
        if (faults.UpdateRequired)
        {
            return LocalHttpResponse.Json(ReplyEnvelope.Error(server.UnixNow, null, null, ErrorCodes.UpdateRequired, "client update required", null));
        }
        var data = new JsonObject();
        if (!faults.VersionMismatch)
        {
            data["version"] = server.Options.Version;
        }
        foreach (var file in server.Data.FilesFor(form.Get("language")))
        {
            data[file.ReplyKey] = AddressOf(server, file);
        }
        data["terms_url"] = server.DataBaseAddress + TermsPath[1..];
        data["privacy_url"] = server.DataBaseAddress + PrivacyPath[1..];
        data["pvp_disabled"] = PvpDisabledUntil(server.Data.Config);
        data["maintenance"] = faults.Maintenance;
        return LocalHttpResponse.Json(ReplyEnvelope.Success(server.UnixNow, data));
    }

    private static LocalHttpResponse AnswerConfig(LocalGameServer server, LocalHttpRequest request)
    {
        if (request.MediaType is not (null or "application/x-www-form-urlencoded"))
        {
            server.ReportViolation(0, $"{ConfigPath}: a body of type {request.MediaType} instead of a form");
            return LocalHttpResponse.WithStatus(415);
        }
        // The client sends no parameter, and "&" for the empty form; it is not read as pairs.
        if (request.BodyText != "&")
        {
            server.ReportViolation(0, $"{ConfigPath}: a body other than \"&\"");
        }
        return LocalHttpResponse.Json(ReplyEnvelope.Success(server.UnixNow, WithSeason(server)));
    }

    private static LocalHttpResponse ServeDataFile(LocalGameServer server, LocalHttpRequest request)
    {
        // "/data/<version>/<name>": anything else, or a version that is not the current one, is not there.
        string[] segments = request.Path[(DataPrefix.Length + 1)..].Split('/');
        if (segments.Length != 2)
        {
            return LocalHttpResponse.WithStatus(404);
        }
        string name = segments[1];
        bool companion = name.EndsWith(".md5", StringComparison.Ordinal);
        DataFile? file = server.Data.FindServed(companion ? name[..^4] : name);
        if (file is null
            || !int.TryParse(segments[0], NumberStyles.None, CultureInfo.InvariantCulture, out int version)
            || version != server.Data.VersionOf(file.Role))
        {
            return LocalHttpResponse.WithStatus(404);
        }
        return companion
            ? LocalHttpResponse.Text(server.Faults.Md5Of(file) + "\n")
            : LocalHttpResponse.Bytes(server.Faults.BytesOf(file), "application/gzip");
    }

    /// <summary>
    /// Until when, in Unix seconds, no player may attack another: the configuration's "pvp_disabled", 0 (no such
    /// time) without it. The version reply tells the client; the march rules refuse such attacks until then.
    /// </summary>
    public static long PvpDisabledUntil(JsonObject config) =>
        config["pvp_disabled"] is JsonValue value && value.TryGetValue(out long until) ? until : 0;

    /// <summary>The configuration, with the season of the season pack when that is offered.</summary>
    private static JsonObject WithSeason(LocalGameServer server)
    {
        JsonObject config = server.Data.Config;
        if (server.Content.SeasonPack && config["client"] is JsonObject client)
        {
            client["seasonal_state"] = LocalContent.Season;
        }

        return config;
    }

    private static FormData? ReadForm(LocalGameServer server, LocalHttpRequest request, string path)
    {
        if (request.MediaType is not (null or "application/x-www-form-urlencoded"))
        {
            server.ReportViolation(0, $"{path}: a body of type {request.MediaType} instead of a form");
            return null;
        }
        var problems = new List<string>();
        FormData form = FormData.Parse(request.BodyText, problems);
        foreach (string problem in problems)
        {
            server.ReportViolation(0, $"{path}: {problem}");
        }
        return form;
    }
}
