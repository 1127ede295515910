/*
 * Discards a batch of unit selections from the home city. Validate compares the selections with
 * the home's counts. OnExecute lowers the player's power and credits any currency refund but
 * leaves the unit counts alone, and OnRequestReceived announces the batch after the server's
 * reply. Unit documents come from DiscardUnitTask.UnitDocument, and the same unitSelections array
 * feeds the checks, the event and the command.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Discards troops of several subtypes from the home city ("/city/discard_multi"). With the refund stat,
/// marching troops give back that share of their training's currency costs; troops that cannot march give none.
/// </summary>
public class DiscardMultipleUnitsTask : BaseTask
{
    public const string taskCommand = "discard_multi";
    public const string RefundStat = "discard_refund_non_static_units_modifier";

    private readonly UnitSelection[] unitSelections;

    public DiscardMultipleUnitsTask(UnitSelection[] unitSelections)
    {
        this.unitSelections = unitSelections;
    }

    public override bool Validate() =>
        Player.GetCurrentHome() is { } home && Array.TrueForAll(unitSelections, selection => home.GetUnitCountByUnit(selection.unitSubtype) >= selection.quantity);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        foreach (var selection in unitSelections)
        {
            // A subtype without a document changes neither power nor currency here, yet it is
            // still listed in the command.
            if (DiscardUnitTask.UnitDocument(selection.unitSubtype) is not { } mold)
            {
                continue;
            }

            player.SubtractPower(selection.quantity * mold.power, PowerChangeSource.UnitDiscard);
            // The power is already reduced at this point; a speed below 1 or a modifier that is
            // not above 0 skips just the refund.
            if (mold.GetSpeed() < 1 || player.CalculateStat(RefundStat, 0) is not { Modifier: > 0 } refund)
            {
                continue;
            }

            // This unit exists only to read the production costs for the discarded quantity; if
            // none is created, the loop runs over an empty list.
            var discarded = Unit.Create(selection.unitSubtype, player.GetUniqueId(), selection.quantity);
            foreach (var cost in discarded?.GetProductionCosts(false) ?? [])
            {
                if (cost.IsCurrency())
                {
                    // Rounding down happens per cost: a modifier of 0.25 on a cost of 150 gives
                    // 37.5, so 37 is credited.
                    player.CurrencySet.Add(cost.TargetSubtype, (long)Math.Floor(refund.Modifier * cost.Quantity));
                }
            }
        }

        return true;
    }

    protected override void OnRequestReceived(NetCommandRequest request) =>
        ModelSession.GetPlayerEvents()?.InvokeUnitEvent(new DiscardEventArgs(unitSelections));

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", Player.GetCurrentHome()?.UniqueIdObject.UniqueId ?? 0);
        foreach (var selection in unitSelections)
        {
            parameters.AddParam("unit_subtypes[]", selection.unitSubtype);
            parameters.AddParam("quantities[]", selection.quantity);
        }

        return new NetCommand(CommandInterface.City + taskCommand, parameters.ToString());
    }
}
