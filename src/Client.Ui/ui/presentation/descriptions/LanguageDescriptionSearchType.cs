/*
 * Selects whether LanguageDescriptions compares the language code or the icon name.
 */
namespace Zorvikar.Client.Ui.Presentation.Descriptions;

public enum LanguageDescriptionSearchType
{
    LanguageCode = 0,
    IconName = 1,
}
