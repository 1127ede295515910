namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about supported and default languages, texts of some system warnings.</summary>
public interface ILanguageService
{
}
