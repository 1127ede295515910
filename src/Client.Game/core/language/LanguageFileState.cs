namespace Zorvikar.Client.Core.Language;

/// <summary>The state of a language load request.</summary>
public enum LanguageFileState
{
    Unloaded = 0,
    Loading = 1,
    Loaded = 2,
    Cancelled = 3,
    Failed = 4,
}
