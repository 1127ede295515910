/*
 * Holds a carrier's tag, its name copied from the document; Carrier converts its tag documents
 * through the cast below, which gives null for a null document.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier_tag" document.</summary>
public class CarrierTag : GameData, INameable
{
    public CarrierTag(CarrierTagMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    public string? GetName() => Name;

    public static explicit operator CarrierTag?(CarrierTagMold? mold) => mold == null ? null : new CarrierTag(mold);
}
