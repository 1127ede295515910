using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Http;

namespace Zorvikar.LocalServer.Auth;

/// <summary>
/// "/auth/device": checks the device's form and answers with the game connection's address and a
/// one-time login code for that device.
/// </summary>
internal static class DeviceAuthentication
{
    public const string Path = "/auth/device";

    private static readonly string[] RequiredFields =
        ["login_hwid", "login_key", "device_agent", "language", "platform", "client_version"];

    public static void Register(LocalGameServer server) =>
        server.Http.Map("POST", Path, request => Answer(server, request));

    private static LocalHttpResponse Answer(LocalGameServer server, LocalHttpRequest request)
    {
        if (request.MediaType is not (null or "application/x-www-form-urlencoded"))
        {
            server.ReportViolation(0, $"{Path}: a body of type {request.MediaType} instead of a form");
            return LocalHttpResponse.WithStatus(415);
        }

        var problems = new List<string>();
        FormData form = FormData.Parse(request.BodyText, problems);
        foreach (string problem in problems)
        {
            server.ReportViolation(0, $"{Path}: {problem}");
        }

        string? missing = RequiredFields.FirstOrDefault(field => !form.Contains(field));
        if (missing is not null)
        {
            server.ReportViolation(0, $"{Path}: the form has no \"{missing}\"");
            server.Records.AddDeviceAuth(new DeviceAuthRecord(form, Accepted: false, ErrorCodes.InvalidRequest));
            return LocalHttpResponse.Json(ReplyEnvelope.Error(server.UnixNow, requestId: null, lastCommand: null, ErrorCodes.InvalidRequest, $"missing {missing}", data: null));
        }
        if (form.Get("client_time") is { } clientTime
            && (!long.TryParse(clientTime, NumberStyles.None, CultureInfo.InvariantCulture, out long seconds) || seconds <= 0))
        {
            server.ReportViolation(0, $"{Path}: a \"client_time\" that is not a positive number of seconds");
        }

        string code = server.LoginCodes.Issue(form.Get("login_hwid")!, form.Get("language"));
        server.Records.AddDeviceAuth(new DeviceAuthRecord(form, Accepted: true, ErrorCode: 0));
        server.WriteLog($"device authenticated: {form.Get("login_hwid")}");
        var data = new JsonObject
        {
            ["server"] = server.GameAddress,
            ["login_code"] = code,
        };
        return LocalHttpResponse.Json(ReplyEnvelope.Success(server.UnixNow, data));
    }
}
