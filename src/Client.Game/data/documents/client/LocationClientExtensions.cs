using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions and groups of world-map locations, from their client documents: a location's own description, else its group's.</summary>
public static class LocationClientExtensions
{
    public static string? GetLocationDescription(string? subtype)
    {
        var location = ClientDescriptionLookup.GetLoadedClient()?.GetMold<LocationClient>(subtype);
        if (location?.description != null)
        {
            return location.description.Translate();
        }

        return location?.group?.description != null ? location.group.description.Translate() : string.Empty;
    }

    public static string? GetLocationDescription(this Location? data) => GetLocationDescription(data?.Subtype);

    public static string? GetLocationDescription(this LocationMold? mold) => GetLocationDescription(mold?.subtype);

    /// <summary>The location's group; none before the documents are loaded (logged) or without a location document.</summary>
    public static LocationGroupClient? GetLocationGroup(string? subtype) =>
        ClientDescriptionLookup.GetLoadedClient()?.GetMold<LocationClient>(subtype)?.group;

    public static LocationGroupClient? GetLocationGroup(this Location? data) => GetLocationGroup(data?.Subtype);

    public static LocationGroupClient? GetLocationGroup(this LocationMold? mold) => GetLocationGroup(mold?.subtype);
}
