namespace Zorvikar.Client.Core.Language;

/// <summary>What a language container holds: nothing, the initial client texts, or a full file.</summary>
public enum LanguageContainerState
{
    Unloaded = 0,
    InitLanguage = 1,
    Loaded = 2,
}
