namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>One downloadable content of the desktop store: its application id, the purchase it grants and who already received it.</summary>
public sealed class SteamDLCData
{
    public int appID;

    public string? purchaseSubtype;

    public bool purchaseAvailable;

    /// <summary>The name of the player who already received it, or null.</summary>
    public string? receivedPlayerString;
}
