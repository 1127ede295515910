using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events;

/// <summary>The desktop store's downloadable content that can be claimed, by application id.</summary>
public class SteamFetchDlcEventArgs : PremiumShopEventArgs
{
    public SteamFetchDlcEventArgs(SteamDlcResult result, Dictionary<int, SteamDLCData>? content)
        : base(PremiumShopEventTypes.SteamDlc)
    {
        Result = result;
        Content = content;
    }

    public SteamDlcResult Result { get; }

    public Dictionary<int, SteamDLCData>? Content { get; }
}

/// <summary>The claim of one downloadable content.</summary>
public class SteamClaimDlcEventArgs : PremiumShopEventArgs
{
    public SteamClaimDlcEventArgs(SteamDlcResult result, string? purchaseSubtype)
        : base(PremiumShopEventTypes.SteamDlc)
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
