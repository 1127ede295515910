/*
 * Joins a faction's id and sprite names with its language keys; the four text properties look
 * their key up on each read, and two records are equal when all eight strings match.
 */
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>An alliance faction: its id, the keys of its texts and its sprites.</summary>
public sealed record FactionDescription(
    string faction, string nameTag, string nameCapsTag, string titleTag, string descriptionTag, string iconName, string smallIconName, string bgSpriteName)
{
    public string? Name => LanguageContext.GetScriptLanguageEntry(nameTag, null);

    public string? NameCaps => LanguageContext.GetScriptLanguageEntry(nameCapsTag, null);

    public string? Title => LanguageContext.GetScriptLanguageEntry(titleTag, null);

    public string? Description => LanguageContext.GetScriptLanguageEntry(descriptionTag, null);
}
