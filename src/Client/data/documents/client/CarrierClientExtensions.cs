/*
 * Turns a carrier subtype, or the mold holding one, into its description.
 */
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of "carrier" things, from their client documents.</summary>
public static class CarrierClientExtensions
{
    public static string? GetCarrierDescription(string? subtype) => ClientDescriptionLookup.GetDescription("carrier", subtype);

    /// <summary>
    /// With no mold, null goes on as the subtype.
    /// </summary>
    public static string? GetCarrierDescription(this CarrierMold? mold) => GetCarrierDescription(mold?.subtype);
}
