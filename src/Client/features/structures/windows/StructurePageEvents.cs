using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>When a structure's page is built again for a construction event.</summary>
public static class StructurePageEvents
{
    /// <summary>
    /// The structure to rebuild the page for: the shown one, when a construction of a structure of its kind started,
    /// ended or runs again (a refused finish taken back); none otherwise. The page stays on the structure it shows, since a second farm finishing is news
    /// for the first farm's page (its costs, its free builder) but not a reason to show the second.
    /// </summary>
    public static Structure? Rebuilds(StructureEventArgs args, Structure? shown)
    {
        if (shown == null || args.structure is not { } changed
            || args.eventType is not (StructureEventType.StructureConstructionStarted or StructureEventType.StructureConstructionResumed
                or StructureEventType.StructureConstructionCompleted))
        {
            return null;
        }

        return string.Equals(changed.Subtype, shown.Subtype, StringComparison.Ordinal) ? shown : null;
    }
}
