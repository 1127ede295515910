using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for support requests, the support page, the purchasing tag.</summary>
public class SupportService : ISupportService
{
    public const string PurchasingTag = "Purchasing";

    public string GetPurchasingTag() => PurchasingTag;

    /// <summary>The ticket form: a local build posts to the server it plays against, so no ticket leaves the machine.</summary>
    public string GetSupportUrl()
    {
        if (ClientSettings.LocalBuild && GameInformation.Get()?.GetServerEnvironment()?.GetNetworkDestination() is { Length: > 0 } server)
        {
            return server.TrimEnd('/') + "/" + ClientSettings.LocalSupportTicketPath;
        }

        return ClientSettings.SupportTicketUrl;
    }
}
