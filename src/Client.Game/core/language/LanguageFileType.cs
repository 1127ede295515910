namespace Zorvikar.Client.Core.Language;

/// <summary>The three kinds of language file.</summary>
public enum LanguageFileType
{
    ClientInit = 0,
    Client = 1,
    Server = 2,
}
