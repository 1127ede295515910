/*
 * Supplies blank category documents and converts filled ones to model objects, registered under
 * the same type name that the document's constructor uses.
 */
using Zorvikar.Client.Data.Model.Drones;

namespace Zorvikar.Client.Data.Documents.Drones;

/// <summary>Makes "drone_mission_category" documents and turns them into <see cref="DroneMissionCategory"/> objects.</summary>
public class DroneMissionCategoryMoldCreator : MoldCreator<DroneMissionCategoryMold>
{
    public DroneMissionCategoryMoldCreator()
        : base("drone_mission_category")
    {
    }

    public override DroneMissionCategoryMold Create() => new();

    /// <summary>
    /// A null document passes the first cast as null; one of another class throws
    /// InvalidCastException.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (DroneMissionCategory?)(DroneMissionCategoryMold?)mold;
}
