/*
 * Finds attribute texts by subtype through ClientDescriptionLookup. The overloads for the runtime
 * Attribute and for AttributeMold only extract the subtype and pass it to the string versions. The
 * alias makes Attribute mean the game's model class here and not System.Attribute.
 */
using Zorvikar.Client.Data.Documents.Stats;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Names and descriptions of attributes, from their "attribute" client documents.</summary>
public static class AttributeClientExtensions
{
    public static string? GetAttributeName(string? subtype) => ClientDescriptionLookup.GetText<AttributeClient>(subtype, static client => client.attribute_name);

    /// <summary>
    /// A null attribute becomes a null subtype, which goes on to the lookup.
    /// </summary>
    public static string? GetAttributeName(this Attribute? data) => GetAttributeName(data?.Subtype);

    public static string? GetAttributeName(this AttributeMold? mold) => GetAttributeName(mold?.subtype);

    public static string? GetAttributeDescription(string? subtype) => ClientDescriptionLookup.GetText<AttributeClient>(subtype, static client => client.description);

    public static string? GetAttributeDescription(this Attribute? data) => GetAttributeDescription(data?.Subtype);

    public static string? GetAttributeDescription(this AttributeMold? mold) => GetAttributeDescription(mold?.subtype);
}
