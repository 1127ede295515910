using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The client text of a store's or a category's key, the key itself when the language has none.</summary>
internal static class StoreText
{
    public static string Get(string key) => LanguageContext.GetScriptText(key, key) ?? key;
}
