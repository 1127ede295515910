using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for whether a tutorial is active.</summary>
public class TutorialService : ITutorialService
{
    public bool IsTutorialActive() => CurrentTutorial.Get()?.IsTutorialActive() ?? false;
}
