namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about support requests, the support page, the purchasing tag.</summary>
public interface ISupportService
{
    /// <summary>The ticket tag of purchase problems.</summary>
    string GetPurchasingTag();

    /// <summary>The address of the support-ticket web page; open it only through the game's web page opener.</summary>
    string GetSupportUrl();
}
