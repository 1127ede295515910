using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Settings;

/// <summary>
/// The support desk's form: an HTML-form POST of the player's address, the message, a category, the tags and what
/// describes the device, the build and the player. No field's value is ever logged: the form carries e-mail addresses
/// and the player's own words.
/// </summary>
public static partial class SharedSupportUtils
{
    public const string TicketDataHeader = "*** Ticket Data ***";
    public const string AcceptedAnswer = "0";

    /// <summary>
    /// Whether the address looks like an e-mail address, ignoring case: a local part of letters, digits and
    /// the usual symbols with single dots between, an at sign, then dot-separated domain labels of letters
    /// and digits with hyphens only inside a label. False for null or empty.
    /// </summary>
    public static bool ValidateEmailAddress(string? address) => !string.IsNullOrEmpty(address) && EmailPattern().IsMatch(address);

    /// <summary>The category's text on the form; any value outside the known ones is "unknown".</summary>
    public static string GetSupportCategory(int category) => GetSupportCategory((SupportCategory)category);

    public static string GetSupportCategory(SupportCategory category) => category switch
    {
        SupportCategory.AccountIssue => "account_issue",
        SupportCategory.PaymentIssue => "payment_issue",
        SupportCategory.BugReport => "bug_report",
        SupportCategory.TechnicalIssue => "technical_issue",
        SupportCategory.VerbalAbuse => "verbal_abuse",
        SupportCategory.Other => "other",
        SupportCategory.AccountDeletion => "account_deletion",
        _ => "unknown",
    };

    /// <summary>The message, then the data under its header, a line per entry in the map's order; unchanged without data.</summary>
    public static string AppendData(string message, IReadOnlyDictionary<string, string>? data)
    {
        if (data == null || data.Count == 0)
        {
            return message;
        }

        var text = new StringBuilder(message).Append('\n').Append(TicketDataHeader);
        foreach (var (key, value) in data)
        {
            text.Append('\n').Append(key).Append(": ").Append(value);
        }

        return text.ToString();
    }

    /// <summary>The form's fields in their order, for the player loaded now (none: no player fields).</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> BuildForm(string email, string message, string category, string buildVersion,
        IReadOnlyDictionary<string, string>? data, IReadOnlyList<string>? tags)
    {
        IGameInformationProvider? information = GameClient.GetManager()?.GetGameInformationProvider();
        var form = new List<KeyValuePair<string, string>>
        {
            new("email", email.Trim()),
            new("info", AppendData(message, data)),
            new("game_version", buildVersion),
            new("device", GamePlatform.Services.Device.DeviceModel),
            new("device_language", LanguageUtils.Get2LetterISOCodeFromSystemLanguage().ToLowerInvariant()),
            new("os", System.Runtime.InteropServices.RuntimeInformation.OSDescription),
            new("cat", category),
            new("hwid", information?.GetDeviceUid() ?? string.Empty),
            new("platform", information?.GetPlatform() ?? string.Empty),
        };
        form.AddRange((tags ?? []).Select(tag => new KeyValuePair<string, string>("tag[]", tag)));
        if (Player.GetCurrentPlayer() is { } player)
        {
            form.Add(new("player_name", player.GetDisplayName() ?? string.Empty));
            form.Add(new("player_id", player.UniqueId.ToString(CultureInfo.InvariantCulture)));
            form.Add(new("zvk", player.ZvkCode ?? string.Empty));
            if (GameClient.GetManager()?.GetNetworkStatistics() is { } statistics)
            {
                form.Add(new("avg_response_time", statistics.GetAverageResponseTime().ToString(CultureInfo.InvariantCulture)));
            }
        }

        return form;
    }

    /// <summary>
    /// Posts the ticket and returns at once; exactly one of the callbacks runs later, on the main thread. An answer
    /// other than "0" is a failure.
    /// </summary>
    public static void SendSupportRequest(string email, string message, string category, string buildVersion, IReadOnlyDictionary<string, string>? data,
        IReadOnlyList<string>? tags, Action? onRequestSuccess, Action? onRequestFailure)
    {
        string? address = SharedPlayerUtils.GetServiceNoErrors<ISupportService>()?.GetSupportUrl();
        IHttpHandler? http = GameClient.GetManager()?.GetNetworkHandler().GetHttpHandler();
        if (string.IsNullOrEmpty(address) || http == null)
        {
            FrameworkLogger.Error("Support service is missing or does not implement GetSupportUrl");
            onRequestFailure?.Invoke();
            return;
        }

        var parameters = new HttpPostParamBuilder();
        foreach (var (key, value) in BuildForm(email, message, category, buildVersion, data, tags))
        {
            parameters.AddParam(key, value);
        }

        var request = new HttpRequestData(address, Encoding.UTF8.GetBytes(parameters.ToString()), HttpRequestData.FormContentType);
        request.ResponseEvent += (_, args) => Answered(args.response, onRequestSuccess, onRequestFailure);
        http.QueueHttpRequest(request);
    }

    private static void Answered(HttpResponse response, Action? onRequestSuccess, Action? onRequestFailure)
    {
        if (response.Result != Framework.Http.NetworkResult.Success)
        {
            // The failure's kind only: the exception's text may quote the request.
            FrameworkLogger.Error("Support network request error: " + response.Result);
            onRequestFailure?.Invoke();
            return;
        }

        string answer = response.Data == null ? string.Empty : Encoding.UTF8.GetString(response.Data);
        if (answer == AcceptedAnswer)
        {
            onRequestSuccess?.Invoke();
            return;
        }

        FrameworkLogger.Error("Support Failed to send Result: " + (answer.Length <= 16 ? answer : answer[..16]));
        onRequestFailure?.Invoke();
    }

    [GeneratedRegex(
        @"^[a-z0-9!#$%&'*+/=?^_`{|}~-]+(?:\.[a-z0-9!#$%&'*+/=?^_`{|}~-]+)*@(?:[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\.)+[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();
}
