using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of carriers, from their "carrier" client documents.</summary>
public static class CarrierClientExtensions
{
    public static string? GetCarrierDescription(string? subtype) => ClientDescriptionLookup.GetText<CarrierClient>(subtype, static client => client.description);

    public static string? GetCarrierDescription(this Carrier? data) => GetCarrierDescription(data?.Subtype);

    public static string? GetCarrierDescription(this CarrierMold? mold) => GetCarrierDescription(mold?.subtype);

    /// <summary>
    /// The client document of the carrier kind; none, and nothing logged, for a kind the client documents do not
    /// dress, as most enemy kinds are not.
    /// </summary>
    public static CarrierClient? FindCarrierClient(string? subtype) =>
        MoldManager.GetClient() is { } client && client.HasMold<CarrierClient>(subtype) ? client.GetMold<CarrierClient>(subtype) : null;
}
