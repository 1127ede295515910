/*
 * Discards a quantity of one unit subtype from the home city. OnExecute lowers the player's power
 * and leaves the unit count alone, while the discard event waits for the server's reply.
 * UnitDocument, which turns a subtype into its mold, also serves DiscardMultipleUnitsTask.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Discards troops of one subtype from the home city ("/city/discard"); the troops leave with the server's events.</summary>
public class DiscardUnitTask : BaseTask
{
    public const string taskCommand = "discard";

    private readonly string? unitSubtype;
    private readonly long discardValue;

    public DiscardUnitTask(string? unitSubtype, long discardValue)
    {
        this.unitSubtype = unitSubtype;
        this.discardValue = discardValue;
    }

    /// <summary>
    /// Without a home the task is refused. With 50 units held, a discard of 50 passes and one of 51
    /// fails.
    /// </summary>
    public override bool Validate() => Player.GetCurrentHome() is { } home && home.GetUnitCountByUnit(unitSubtype) >= discardValue;

    protected override bool OnExecute()
    {
        // Without a player or a document the power stays as it is, but the task still reports
        // success.
        if (Player.GetCurrentPlayer() is { } player && UnitDocument(unitSubtype) is { } mold)
        {
            player.SubtractPower(discardValue * mold.power, PowerChangeSource.UnitDiscard);
        }

        return true;
    }

    protected override void OnRequestReceived(NetCommandRequest request) =>
        ModelSession.GetPlayerEvents()?.InvokeUnitEvent(new DiscardEventArgs([new UnitSelection(unitSubtype, discardValue)]));

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", Player.GetCurrentHome()?.UniqueIdObject.UniqueId ?? 0);
        parameters.AddParam("unit_subtype", unitSubtype);
        parameters.AddParam("quantity", discardValue);
        return new NetCommand(CommandInterface.City + taskCommand, parameters.ToString());
    }

    /// <summary>
    /// Asks HasMold before fetching, and returns null for an unknown subtype or when there is no
    /// mold manager, so callers must handle null.
    /// </summary>
    internal static UnitMold? UnitDocument(string? subtype)
    {
        var molds = MoldManager.Get();
        return molds != null && molds.HasMold<UnitMold>(subtype) ? molds.GetMold<UnitMold>(subtype) : null;
    }
}
