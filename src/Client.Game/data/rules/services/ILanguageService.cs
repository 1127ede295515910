namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about supported and default languages, texts of some system warnings.</summary>
public interface ILanguageService
{
    /// <summary>Title of the notice that a file could not be written for lack of permission.</summary>
    string GetMissingPermissionTitle();

    string GetMissingPermissionBody();

    /// <summary>Title of the notice that a file could not be written because the disk is full.</summary>
    string GetOutOfDiskSpaceTitle();

    string GetOutOfDiskSpaceBody();

    /// <summary>The language codes offered when the server configuration names none, in the order shown.</summary>
    IReadOnlyList<string> GetDefaultLanguages();

    /// <summary>Whether the code is one of the client's supported languages; false for none or the empty text.</summary>
    bool IsSupportedLanguage(string? code);

    /// <summary>Title of the warning that asking the alliance for healing help is not possible; in capitals.</summary>
    string GetAllianceHealingHelpWarningTitle();

    string GetAllianceHealingHelpWarningBody();
}
