using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Opens a payment of the desktop web store ("/player/purchase_xsolla_init"): the reply gives its token and order id.</summary>
public class XsollaPurchaseInitTask : BaseTask
{
    private readonly string? purchaseSubtype;

    public XsollaPurchaseInitTask(string? purchaseSubtype)
    {
        this.purchaseSubtype = purchaseSubtype;
    }

    /// <summary>The token and order id, or the failure, with the task as sender.</summary>
    public event EventHandler<PremiumShopEventArgs>? TokenResultEvent;

    public override bool Validate() => Player.GetCurrentPlayer() != null && !string.IsNullOrEmpty(purchaseSubtype);

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("purchase_subtype", purchaseSubtype);
        return new NetCommand(CommandInterface.Player + "purchase_xsolla_init", parameters.ToString());
    }

    // A reply without a token or an order id hands on what it has; the finalisation is refused without them.
    protected override void OnRequestReceived(NetCommandRequest request)
    {
        var data = request.JsonData.Get("data");
        var args = new XsollaTokenArgs(Text(data.Get("token")), Text(data.Get("order_id")));
        MessageQueue.InvokeGeneric(ref TokenResultEvent, this, args);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() != null)
        {
            MessageQueue.InvokeGeneric(ref TokenResultEvent, this, new PurchaseFailEventArgs(purchaseSubtype, purchaseSubtype, request.Error));
        }
    }

    private static string? Text(System.Text.Json.Nodes.JsonNode? value) =>
        value is System.Text.Json.Nodes.JsonValue scalar && scalar.GetValueKind() == System.Text.Json.JsonValueKind.Number ? scalar.ToJsonString() : value.GetString(false);
}

/// <summary>Finishes a payment of the desktop web store with its token and order id ("/player/purchase_xsolla_finalize").</summary>
public class XsollaPurchaseFinalizeTask : DesktopPurchaseTask
{
    private readonly string? token;
    private readonly string? orderId;

    public XsollaPurchaseFinalizeTask(string? purchaseSubtype, string? token, string? orderId)
        : base(purchaseSubtype)
    {
        this.token = token;
        this.orderId = orderId;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("purchase_subtype", purchaseSubtype);
        parameters.AddParam("token", token);
        parameters.AddParam("order_uid", orderId);
        return new NetCommand(CommandInterface.Player + "purchase_xsolla_finalize", parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request) => RaiseComplete();

    protected override void OnRequestFailed(NetCommandRequest request) => RaiseFailed(request);
}

/// <summary>A purchase of the third desktop store in one step with its access token and offer id ("/player/purchase_epic").</summary>
public class EpicPurchaseTask : DesktopPurchaseTask
{
    private readonly string? accessToken;
    private readonly string? epicAudienceId;

    public EpicPurchaseTask(string? purchaseSubtype, string? accessToken, string? epicAudienceId)
        : base(purchaseSubtype)
    {
        this.accessToken = accessToken;
        this.epicAudienceId = epicAudienceId;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("access_token", accessToken);
        parameters.AddParam("offer_id", epicAudienceId);
        return new NetCommand(CommandInterface.Player + "purchase_epic", parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request) => RaiseComplete();

    protected override void OnRequestFailed(NetCommandRequest request) => RaiseFailed(request);
}
