using Zorvikar.Client.Core;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>The tags of support tickets and player reports, and the support page.</summary>
public static class SupportDefines
{
    public const string GameTag = "Zorvik";
    public const string PurchasingTag = SupportService.PurchasingTag;
    public const string PlayerReportTag = "player_report";
    public const string BadLanguageTag = "bad_language";
    public const string SpamTag = "spam";
    public const string CheatingTag = "cheating";

    /// <summary>The support-ticket page; its host is a setting.</summary>
    public static string SupportUrl => ClientSettings.SupportTicketUrl;
}
