using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The one walk behind every text lookup by subtype: the loaded client manager, the typed client document, one of its entries.</summary>
internal static class ClientDescriptionLookup
{
    /// <summary>The client manager of the running game once its documents are read; none, logged, before.</summary>
    internal static MoldManager? GetLoadedClient()
    {
        var client = MoldManager.GetClient();
        if (client == null || !client.HasMoldsLoaded())
        {
            FrameworkLogger.Error("No molds loaded");
            return null;
        }

        return client;
    }

    /// <summary>
    /// The translation of the chosen entry of the client document of <typeparamref name="T"/> and the subtype,
    /// without default text (none for a tag the language file lacks); the empty string when the documents are not
    /// loaded, the document is missing (the manager logs it) or it has no such entry.
    /// </summary>
    internal static string? GetText<T>(string? subtype, Func<T, TranslateEntryClient?> entry)
        where T : JsonGameMold
    {
        var document = GetLoadedClient()?.GetMold<T>(subtype);
        return document == null ? string.Empty : entry(document).Translate();
    }

    /// <summary>The description lookup of a client type by its text, for documents that name their type rather than their lookup.</summary>
    internal static string? GetDescription(string type, string? subtype) => type switch
    {
        "attribute" => AttributeClientExtensions.GetAttributeDescription(subtype),
        "buff" => BuffClientExtensions.GetBuffDescription(subtype),
        "cache" => CacheClientExtensions.GetCacheDescription(subtype),
        "carrier" => CarrierClientExtensions.GetCarrierDescription(subtype),
        "challenge" => ChallengeClientExtensions.GetChallengeDescription(subtype),
        "currency" => CurrencyClientExtensions.GetCurrencyDescription(subtype),
        "hero_skill" => HeroSkillClientExtensions.GetHeroSkillDescription(subtype),
        "item" => ItemClientExtensions.GetItemDescription(subtype),
        "location" => LocationClientExtensions.GetLocationDescription(subtype),
        "research" => ResearchClientExtensions.GetResearchDescription(subtype),
        "research_category" => ResearchClientExtensions.GetResearchCategoryDescription(subtype),
        "structure" => StructureClientExtensions.GetStructureDescription(subtype),
        "unit" => UnitClientExtensions.GetUnitDescription(subtype),
        "vanity_structure" => VanityStructureClientExtensions.GetStructureDescription(subtype),
        "zone" => ZoneClientExtensions.GetCacheDescription(subtype),
        _ => NoLookup(type),
    };

    private static string NoLookup(string type)
    {
        FrameworkLogger.Error("No description lookup for client type " + type);
        return string.Empty;
    }
}
