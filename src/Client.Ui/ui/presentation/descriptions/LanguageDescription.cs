using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>A selectable language: its code, the key of its name, its name in itself and its flag.</summary>
public sealed record LanguageDescription(string languageCode, string nameTag, string? nativeName, string iconName)
{
    public string? Name => LanguageContext.GetScriptLanguageEntry(nameTag, null);
}
