/*
 * Copies a production queue's timestamps, entry limit, collection flag and help request data from
 * its mold. The object keeps no clock: the values stand still until someone sets them, so callers
 * must compare them with the time themselves.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "production_queue" document.</summary>
public class ProductionQueue : GameData
{
    public ProductionQueue(ProductionQueueMold mold)
        : base(mold)
    {
        StartTs = mold.start_ts;
        FinishTs = mold.finish_ts;
        UnitTs = mold.unit_ts;
        NextUnitTs = mold.next_unit_ts;
        EntryLimit = mold.entry_limit;
        Collection = mold.collection;
        HelpRequestId = mold.help_request_id;
        HelpRequestAllowed = mold.help_request_allowed;
    }

    public long StartTs { get; set; }

    public long FinishTs { get; set; }

    public long UnitTs { get; set; }

    public long NextUnitTs { get; set; }

    public int EntryLimit { get; set; }

    public bool Collection { get; set; }

    /// <summary>
    /// Copied independently of HelpRequestAllowed, so setting one leaves the other unchanged.
    /// </summary>
    public long HelpRequestId { get; set; }

    public bool HelpRequestAllowed { get; set; }

    public static explicit operator ProductionQueue?(ProductionQueueMold? mold) => mold == null ? null : new ProductionQueue(mold);
}
