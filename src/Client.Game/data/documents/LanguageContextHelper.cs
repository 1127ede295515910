/*
 * Turns a document's type and subtype into display text in two steps: the stored document gives
 * its name, and that name is the key for the server language entry. The typed helpers only fix the
 * type text and go through GetNameFromMold, so they share its fallbacks.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Data.Documents;

/// <summary>The localised name of a game document from its type and subtype.</summary>
public static class LanguageContextHelper
{
    /// <summary>Null without server documents; the subtype itself when the document, its name or the name's text is missing.</summary>
    public static string? GetNameFromMold(string type, string subtype)
    {
        MoldManager? molds = MoldManager.Get();
        if (molds == null)
        {
            return null;
        }

        // The pattern fails both for a missing document and for one whose class is not INameable.
        // A null subtype looks up the type's base document, so "item" with null reads the one
        // stored as "item", "item". GetMold logs a subtype missing from a loaded type, but not a
        // type that isn't loaded.
        if (molds.GetMold(type, subtype) is not INameable nameable)
        {
            return subtype;
        }

        return LanguageContext.GetServerLanguageEntry(nameable.GetName()) ?? subtype;
    }

    /// <summary>
    /// The enum value is first converted to subtype text, then looked up as in the string overload.
    /// </summary>
    public static string? GetStructureNameFromMold(StructureType type) => GetNameFromMold("structure", StructureTypeConverter.Get(type));

    public static string? GetStructureNameFromMold(string subtype) => GetNameFromMold("structure", subtype);

    public static string? GetItemNameFromMold(string subtype) => GetNameFromMold("item", subtype);

    public static string? GetCurrencyNameFromMold(string subtype) => GetNameFromMold("currency", subtype);

    public static string? GetStatNameFromMold(string subtype) => GetNameFromMold("stat", subtype);

    public static string? GetResearchNameFromMold(string subtype) => GetNameFromMold("research", subtype);

    public static string? GetAllianceRankNameFromMold(string subtype) => GetNameFromMold("alliance_rank", subtype);

    public static string? GetUnitNameFromMold(string subtype) => GetNameFromMold("unit", subtype);

    public static string? GetTitleFromMold(string subtype) => GetNameFromMold("title", subtype);
}
