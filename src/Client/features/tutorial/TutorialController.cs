namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The game's tutorial controller.</summary>
public class TutorialController : AbstractTutorialController
{
    private static TutorialController? current;

    /// <summary>The game's tutorial controller, or null.</summary>
    public static TutorialController? GetTutorialController() => current;

    public static void SetTutorialController(TutorialController? controller) => current = controller;

    public void SetActiveTutorial(ClientTutorial? tutorial) => activeTutorial = tutorial;

    private readonly List<Tutorial> remainingFirstTimeTutorials = [];

    /// <summary>The first-time tutorials the player has still to play, in their order; the HUD lays itself out between them.</summary>
    public void SetRemainingFirstTimeTutorials(IEnumerable<Tutorial> tutorials)
    {
        remainingFirstTimeTutorials.Clear();
        remainingFirstTimeTutorials.AddRange(tutorials);
    }

    /// <summary>True while first-time tutorials remain but none runs or waits in the queue.</summary>
    public bool IsOffRails() => remainingFirstTimeTutorials.Count > 0 && !IsTutorialActive();

    /// <summary>The first of the remaining first-time tutorials; none when none remain.</summary>
    public Tutorial? GetNextFTUETutorial() => remainingFirstTimeTutorials.Count > 0 ? remainingFirstTimeTutorials[0] : null;

    /// <summary>The attached player's controller is the game's: the views ask it whether a tutorial runs.</summary>
    public override void Attach(Data.Model.Players.Player player)
    {
        current = this;
        base.Attach(player);
    }

    public override void Detach()
    {
        base.Detach();
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }
}
