using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events;

/// <summary>Downloadable content was fetched or claimed; the derived records say how it went.</summary>
public abstract class SteamDlcEventArgs : PremiumShopEventArgs
{
    protected SteamDlcEventArgs(SteamDlcEventType dlcEventType)
        : base(PremiumShopEventTypes.SteamDlc)
    {
        DlcEventType = dlcEventType;
    }

    public SteamDlcEventType DlcEventType { get; }
}

/// <summary>The desktop store's downloadable content that can be claimed, by application id.</summary>
public class SteamFetchDlcEventArgs : SteamDlcEventArgs
{
    public SteamFetchDlcEventArgs(SteamDlcResult result, Dictionary<int, SteamDLCData>? content)
        : base(SteamDlcEventType.Fetch)
    {
        Result = result;
        Content = content;
    }

    public SteamDlcResult Result { get; }

    public Dictionary<int, SteamDLCData>? Content { get; }
}

/// <summary>The claim of one downloadable content.</summary>
public class SteamClaimDlcEventArgs : SteamDlcEventArgs
{
    public SteamClaimDlcEventArgs(SteamDlcResult result, string? purchaseSubtype)
        : base(SteamDlcEventType.Claim)
    {
        Result = result;
        PurchaseSubtype = purchaseSubtype;
    }

    public SteamDlcResult Result { get; }

    public string? PurchaseSubtype { get; }
}

/// <summary>The payment token and order id of a desktop store purchase; the token stays out of <see cref="ToString"/>.</summary>
public class XsollaTokenArgs : PremiumShopEventArgs
{
    public XsollaTokenArgs(string? token, string? orderId)
        : base(PremiumShopEventTypes.Purchase)
    {
        Token = token;
        OrderId = orderId;
    }

    public string? Token { get; }

    public string? OrderId { get; }

    public override string ToString() => "Payment token for order " + OrderId;
}
