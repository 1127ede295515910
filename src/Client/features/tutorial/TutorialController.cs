namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The game's tutorial controller.</summary>
public class TutorialController : AbstractTutorialController
{
    private static TutorialController? current;

    /// <summary>The game's tutorial controller, or null.</summary>
    public static TutorialController? GetTutorialController() => current;

    public static void SetTutorialController(TutorialController? controller) => current = controller;

    public void SetActiveTutorial(Tutorial? tutorial) => activeTutorial = tutorial;
}
