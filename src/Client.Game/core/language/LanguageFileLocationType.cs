namespace Zorvikar.Client.Core.Language;

/// <summary>Where a language file's text is read from: built-in resources (local) or the data folder (remote).</summary>
public enum LanguageFileLocationType
{
    Default = 0,
    Local = 1,
    Remote = 2,
}
