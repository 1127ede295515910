using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for supported and default languages, texts of some system warnings.</summary>
public class LanguageService : ILanguageService
{
}
