using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>
/// The sentence the player reads for a failure: server and client error codes and local march validation results, each
/// to a script text key. A code without a key, or a key the client language file lacks, gives null; the caller shows its
/// own fallback then.
/// </summary>
public sealed partial class ErrorDescriptions
{
    private static readonly ContextLocal<ErrorDescriptions?> instance = new();

    private readonly Dictionary<Error, string> descriptionMap;
    private readonly Dictionary<MarchValidationResult, string> marchValidationResultMap;

    private ErrorDescriptions()
    {
        descriptionMap = CreateDescriptionMap();
        marchValidationResultMap = CreateMarchValidationResultMap();
    }

    /// <summary>The one instance, with both tables built on the first read.</summary>
    public static ErrorDescriptions Instance => instance.Value ??= new ErrorDescriptions();

    /// <summary>The text of the error's key in the player's language; null without a key or a text.</summary>
    public string? Get(Error error) => GetTagFromMap(error, descriptionMap);

    /// <summary>The text of the march validation result's key in the player's language; null without a key or a text.</summary>
    public string? GetClient(MarchValidationResult enumValue) => GetClientTagFromMap(enumValue, marchValidationResultMap);

    /// <summary>The key of the error, or null; the language is not consulted.</summary>
    public string? GetKey(Error error) => descriptionMap.GetValueOrDefault(error);

    /// <summary>The key of the march validation result, or null; the language is not consulted.</summary>
    public string? GetClientKey(MarchValidationResult enumValue) => marchValidationResultMap.GetValueOrDefault(enumValue);

    private static string? GetTagFromMap(Error error, Dictionary<Error, string> map) =>
        map.TryGetValue(error, out string? key) ? LanguageContext.GetScriptLanguageEntry(key, null) : null;

    private static string? GetClientTagFromMap(MarchValidationResult enumValue, Dictionary<MarchValidationResult, string> map) =>
        map.TryGetValue(enumValue, out string? key) ? LanguageContext.GetScriptLanguageEntry(key, null) : null;

    /// <summary>Compares errors by their numbers, without boxing.</summary>
    public sealed class ErrorComparer : IEqualityComparer<Error>
    {
        public bool Equals(Error x, Error y) => (int)x == (int)y;

        public int GetHashCode(Error obj) => (int)obj;
    }

    /// <summary>Compares march validation results by their numbers, without boxing.</summary>
    public sealed class MarchValidationResultComparer : IEqualityComparer<MarchValidationResult>
    {
        public static readonly MarchValidationResultComparer Instance = new();

        public bool Equals(MarchValidationResult x, MarchValidationResult y) => (int)x == (int)y;

        public int GetHashCode(MarchValidationResult obj) => (int)obj;
    }
}
