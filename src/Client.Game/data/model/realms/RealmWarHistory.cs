/*
 * Wraps the document of a past realm war as a list of assigned realms, filled once during
 * construction and empty when built from type and subtype alone.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The realms of a finished realm war with their final points.</summary>
public class RealmWarHistory : GameData
{
    private readonly List<AssignedRealm> assignedRealms = [];

    public RealmWarHistory(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public RealmWarHistory(RealmWarHistoryMold mold)
        : this(mold.type, mold.subtype)
    {
        ModelConversions.AddConverted(mold.assigned_realms, assignedRealms, m => (AssignedRealm?)m);
    }

    public static explicit operator RealmWarHistory?(RealmWarHistoryMold? mold) => mold == null ? null : new RealmWarHistory(mold);

    /// <summary>
    /// Returns the live list, so sorting or editing it changes this history for every other reader.
    /// </summary>
    public List<AssignedRealm> GetAssignedRealms() => assignedRealms;
}
