using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings;

/// <summary>The support-ticket form: opened with tags and key-value data, calling back when it closes.</summary>
public static class SupportUtils
{
    public const string SupportTitleTag = "support_title";
    public const string SupportMessageTag = "support_message";

    /// <summary>The tags every ticket carries: the platform and the client version.</summary>
    public static List<string> GetDefaultTags()
    {
        var tags = new List<string>();
        if (GameClient.GetManager()?.GetGameInformationProvider() is { } information)
        {
            tags.Add(information.GetPlatform());
            tags.Add(information.GetServerEnvironment().GetClientVersion());
        }

        return tags;
    }

    /// <summary>Opens the form with the default tags only.</summary>
    public static void SendSupportRequest() => SendSupportRequest(null, null, null);

    /// <summary>Opens the form with the given and the default tags; the callback runs once when it closes, also when it cannot open.</summary>
    public static void SendSupportRequest(IEnumerable<string>? tags, IReadOnlyDictionary<string, string>? data, Action? onTicketPanelClosed)
    {
        List<string> all = [.. tags ?? [], .. GetDefaultTags()];
        string message = LanguageContext.GetScriptText(SupportMessageTag, "Our support team will look into it. Please mention these references:")
            + "\n" + string.Join(", ", all);
        if (data != null)
        {
            message += "\n" + string.Join(", ", data.Select(pair => pair.Key + ": " + pair.Value));
        }

        NotificationWindow? form = NotificationWindow.ShowCritical(LanguageContext.GetScriptText(SupportTitleTag, "Support"), message, NotificationBoxStyle.Info,
            NotificationBoxButtonStyle.Ok);
        if (form == null)
        {
            onTicketPanelClosed?.Invoke();
            return;
        }

        form.ResultEvent += (_, _) => onTicketPanelClosed?.Invoke();
    }
}
