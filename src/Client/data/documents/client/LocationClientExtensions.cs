using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of "location" things, from their client documents. A location's client document gives its own description, else its location group's.</summary>
public static class LocationClientExtensions
{
    public static string? GetLocationDescription(string? subtype) => ClientDescriptionLookup.GetDescription("location", subtype);

    public static string? GetLocationDescription(this LocationMold? mold) => GetLocationDescription(mold?.subtype);
}
