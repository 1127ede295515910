/*
 * Sends a hospital's wounded units to the server for healing, either as a timed production or as
 * one paid at once. OnExecute changes no troops itself: it only works out the premium price of
 * each unit, which CreateNetCommand then puts in the request. The prices must therefore be made
 * before the command is built. Units, quantities and prices are matched purely by their position
 * in the lists.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Heals the wounded troops of one hospital ("/structure/produce_multi", or "instant_produce_multi" when paid at once).</summary>
public class HealUnitTask : BaseTask
{
    public const string Verb = "produce_multi";
    public const string InstantVerb = "instant_produce_multi";

    public HealUnitTask(Structure structure, List<Unit> units, bool instant, ActionLocation location, bool timeSkip)
    {
        Structure = structure;
        Units = units;
        Instant = instant;
        Location = location;
        TimeSkip = timeSkip;
    }

    public Structure Structure { get; }

    public List<Unit> Units { get; }

    public bool Instant { get; }

    public ActionLocation Location { get; }

    public bool TimeSkip { get; }

    /// <summary>The premium price of each unit when the healing is paid at once (without the time when it is skipped), one per unit; made as the task runs.</summary>
    public long[] UnitPremiumCosts { get; private set; } = [];

    /// <summary>
    /// Needs at least one unit, and a structure that already has its unique id, since the command
    /// names the hospital by it.
    /// </summary>
    public override bool Validate() => Units.Count > 0 && Structure.GetUidObject().HasUniqueId;

    protected override bool OnExecute()
    {
        // A fresh array on each run keeps one price slot per unit; when the healing is not instant
        // the slots stay 0 and are not sent.
        UnitPremiumCosts = new long[Units.Count];
        if (Instant)
        {
            for (var i = 0; i < Units.Count; i++)
            {
                // The price covers the unit's whole quantity. The last argument is the reverse of
                // TimeSkip, so the time is priced in only when it is not skipped.
                UnitPremiumCosts[i] = Units[i].GetPremiumCosts(null, true, Units[i].Quantity, !TimeSkip);
            }
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("structure_uid", Structure.GetUidObject().UniqueId);
        // The repeated [] parameters form parallel lists. Two units, 10 of one subtype and 5 of
        // another, send both subtypes and the quantities 10 and 5 in the same order, so each turn
        // of the loop must add one entry to each list.
        for (var i = 0; i < Units.Count; i++)
        {
            parameters.AddParam("unit_subtypes[]", Units[i].Subtype);
            parameters.AddParam("unit_quantities[]", Units[i].Quantity);
            if (TimeSkip)
            {
                parameters.AddParam("skip_time", 1);
            }

            if (Instant)
            {
                // Falls back to 0 when no price was made for this position, as when the command is
                // built before OnExecute has run and the array is still empty.
                parameters.AddParam("premium_cost[]", UnitPremiumCosts.Length > i ? UnitPremiumCosts[i] : 0);
            }
        }

        return new NetCommand(CommandInterface.Structure + (Instant ? InstantVerb : Verb), parameters.ToString());
    }
}
