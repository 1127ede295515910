using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for whether a tutorial is active.</summary>
public class TutorialService : ITutorialService
{
    public bool IsTutorialActive() => TutorialController.GetTutorialController()?.IsTutorialActive() ?? false;
}
