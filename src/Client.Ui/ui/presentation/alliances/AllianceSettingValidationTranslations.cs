namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>The text keys a name or tag input shows for each failed check.</summary>
public readonly record struct AllianceSettingValidationTranslations(string notUnique, string notPermitted, string lengthError, string invalid);
