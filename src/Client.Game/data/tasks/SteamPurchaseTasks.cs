/*
 * Holds the requests of the desktop store: asking a price, opening and finishing an order, and
 * listing and claiming downloadable content. An order is opened with a subtype and quantity, and
 * finished by a separate task that is given the order id. Listing and claiming share one server
 * command, told apart by whether "app_id" is sent. The price, listing and claim tasks change
 * nothing locally when they execute; the content tasks report their outcome through the premium
 * shop event.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks the price of a tier of the desktop store ("/player/purchase_steam_price"); its starter reads the reply.</summary>
public class SteamPurchasePriceTask : BaseTask
{
    private readonly int tier;

    public SteamPurchasePriceTask(int tier)
    {
        this.tier = tier;
    }

    /// <summary>
    /// A missing player gives a null id, so this one test refuses both no player and a player
    /// without a Steam id.
    /// </summary>
    public override bool Validate() => !string.IsNullOrEmpty(Player.GetCurrentPlayer()?.SteamId);

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("tier", tier);
        return new NetCommand(CommandInterface.Player + "purchase_steam_price", parameters.ToString());
    }
}

/// <summary>Opens a desktop store order ("/player/purchase_steam_init"); its starter reads the order from the reply.</summary>
public class SteamPurchaseInitTask : DesktopPurchaseTask
{
    private readonly int quantity;

    public SteamPurchaseInitTask(string? purchaseSubtype, int quantity)
        : base(purchaseSubtype)
    {
        this.quantity = quantity;
    }

    /// <summary>
    /// A quantity below 1 is refused here, before any order is requested.
    /// </summary>
    public override bool Validate() => HasSteamId() && !string.IsNullOrEmpty(purchaseSubtype) && quantity >= 1;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("purchase_subtype", purchaseSubtype);
        parameters.AddParam("quantity", quantity);
        return new NetCommand(CommandInterface.Player + "purchase_steam_init", parameters.ToString());
    }

    /// <summary>
    /// Only failure raises a result here, carrying the request's error.
    /// </summary>
    protected override void OnRequestFailed(NetCommandRequest request) => RaiseResult(new PurchaseFailEventArgs(purchaseSubtype, purchaseSubtype, request.Error));
}

/// <summary>Finishes a desktop store order with the store's order id ("/player/purchase_steam_finalize").</summary>
public class SteamPurchaseFinalizeTask : DesktopPurchaseTask
{
    private readonly ulong orderUid;

    public SteamPurchaseFinalizeTask(string? purchaseSubtype, ulong orderUid)
        : base(purchaseSubtype)
    {
        this.orderUid = orderUid;
    }

    public override bool Validate() => HasSteamId() && !string.IsNullOrEmpty(purchaseSubtype);

    /// <summary>
    /// Sends the order id alone; the purchase subtype is needed for validation but is not a
    /// parameter of this request.
    /// </summary>
    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // Formatted with the invariant culture, so the digits sent do not depend on the player's
        // locale.
        parameters.AddParam("order_uid", orderUid.ToString(CultureInfo.InvariantCulture));
        return new NetCommand(CommandInterface.Player + "purchase_steam_finalize", parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request) => RaiseComplete();

    protected override void OnRequestFailed(NetCommandRequest request) => RaiseFailed(request);
}

/// <summary>Lists the desktop store's downloadable content that can be claimed ("/player/purchase_steam_dlc" without parameters).</summary>
public class SteamFetchDlcTask : BaseTask
{
    /// <summary>
    /// Raised with Success and the content found, or with Failed and no content.
    /// </summary>
    public event EventHandler<SteamFetchDlcEventArgs>? SteamFetchDlcResultEvent;

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + "purchase_steam_dlc", string.Empty);

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // The player may be gone by the time the reply arrives; then nothing is parsed or raised.
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        // A missing "data" or "available", or a value that is not an array, ends the handling
        // here. An empty array passes and leads to Success with an empty dictionary.
        if (request.JsonData.Get("data")?["available"] is not JsonArray available)
        {
            FrameworkLogger.Message("Steam DLC: Request data invalid: Array not found");
            return;
        }

        FrameworkLogger.Message("Steam DLC: available.Count = " + available.Count.ToString(CultureInfo.InvariantCulture));
        var content = new Dictionary<int, SteamDLCData>();
        foreach (JsonNode? element in available)
        {
            var data = new SteamDLCData
            {
                appID = element.Get("app_id").GetInt(false),
                purchaseSubtype = element.Get("purchase_subtype").GetString(false),
                purchaseAvailable = element.Get("available").GetBoolean(false),
            };
            FrameworkLogger.Message("Steam DLC: purchaseSubtype = " + data.purchaseSubtype);
            // The "player" entry is optional. Without it, or when it does not parse to a player,
            // receivedPlayerString holds no name.
            if (element.Get("player") is { } received)
            {
                data.receivedPlayerString = (Documents.MoldManager.Get()?.ParsePlayer<PlayerMold>(received) as Player)?.Name;
            }

            // A repeated application id keeps its last entry.
            content[data.appID] = data;
        }

        Raise(new SteamFetchDlcEventArgs(SteamDlcResult.Success, content));
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() != null)
        {
            Raise(new SteamFetchDlcEventArgs(SteamDlcResult.Failed, null));
        }
    }

    /// <summary>
    /// Both outcomes pass through here, so the task's own listeners and the premium shop listeners
    /// receive the same event object.
    /// </summary>
    private void Raise(SteamFetchDlcEventArgs args)
    {
        MessageQueue.InvokeGeneric(ref SteamFetchDlcResultEvent, this, args);
        ModelSession.GetPlayerEvents()?.InvokePremiumShopEvent(args);
    }
}

/// <summary>Claims one downloadable content of the desktop store ("/player/purchase_steam_dlc" with its "app_id").</summary>
public class SteamClaimDlcTask : BaseTask
{
    /// <summary>
    /// Not sent to the server; it goes into the success and failure events so that listeners can
    /// tell which content was claimed.
    /// </summary>
    private readonly string? purchaseSubtype;
    private readonly int steamDLCid;

    public SteamClaimDlcTask(string? purchaseSubtype, int steamDLCid)
    {
        this.purchaseSubtype = purchaseSubtype;
        this.steamDLCid = steamDLCid;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // This parameter is what makes the shared command a claim instead of a listing.
        parameters.AddParam("app_id", steamDLCid);
        return new NetCommand(CommandInterface.Player + "purchase_steam_dlc", parameters.ToString());
    }

    /// <summary>
    /// The reply's content is not read; its arrival alone counts as success.
    /// </summary>
    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() != null)
        {
            ModelSession.GetPlayerEvents()?.InvokePremiumShopEvent(new SteamClaimDlcEventArgs(SteamDlcResult.Success, purchaseSubtype));
        }
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // As on success, no event is raised once there is no current player.
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        FrameworkLogger.Message("OnRequestFailed Steam DLC Claim Error = " + request.Error);
        ModelSession.GetPlayerEvents()?.InvokePremiumShopEvent(new SteamClaimDlcEventArgs(SteamDlcResult.Failed, purchaseSubtype));
    }
}
