using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Asks the server to refresh the player's sales ("/player/update_sales"), with a trigger that asks for a
/// targeted offer or without one for the plain refresh. The reply is not read: the sales arrive as events.
/// </summary>
public class PlayerUpdateSalesTask : BaseTask
{
    private readonly string? requiredEvent;

    public PlayerUpdateSalesTask(string? requiredEvent = null)
    {
        this.requiredEvent = requiredEvent;
    }

    public static PlayerUpdateSalesTask CreateCriticalHealthTask() => new("facility_zeroed");

    public static PlayerUpdateSalesTask CreateCurrencyShortageTask(string currencySubtype) => new(currencySubtype + "_shortage");

    public static PlayerUpdateSalesTask CreateRecoverySaleTask() => new("recovery_triggered");

    public static PlayerUpdateSalesTask CreateReturningPlayerTask() => new("returning_player");

    public static PlayerUpdateSalesTask CreateDailyOffersTask() => new("daily_offer");

    /// <summary>The trigger the task sends; null for the plain refresh.</summary>
    public string? RequiredEvent => requiredEvent;

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        if (requiredEvent != null)
        {
            parameters.AddParam("required_event", requiredEvent);
        }

        return new NetCommand(CommandInterface.Player + "update_sales", parameters.ToString());
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() != null)
        {
            FrameworkLogger.Error("Failed to get any sales from the Game Server.");
        }
    }
}
