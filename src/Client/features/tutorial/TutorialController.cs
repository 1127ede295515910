namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The game's tutorial controller.</summary>
public class TutorialController : AbstractTutorialController
{
    private static TutorialController? current;

    /// <summary>The game's tutorial controller, or null.</summary>
    public static TutorialController? GetTutorialController() => current;

    public static void SetTutorialController(TutorialController? controller) => current = controller;

    public void SetActiveTutorial(ClientTutorial? tutorial) => activeTutorial = tutorial;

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
