namespace Zorvikar.Client.Services;

/// <summary>The actions a notification can carry back into the game.</summary>
public static class PushNotificationDefines
{
    public const string OpenPremiumShopAction = "open_premium_shop";
}
