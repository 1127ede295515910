using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for support requests, the support page, the purchasing tag.</summary>
public class SupportService : ISupportService
{
    public const string PurchasingTag = "Purchasing";

    public string GetPurchasingTag() => PurchasingTag;

    public string GetSupportUrl() => ClientSettings.SupportTicketUrl;
}
