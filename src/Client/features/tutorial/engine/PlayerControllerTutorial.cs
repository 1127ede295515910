using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>The player's controller as the tutorial reads it: the tutorial controller it holds, as the tutorial's own type.</summary>
public static class PlayerControllerTutorial
{
    extension(CorePlayerController controller)
    {
        /// <summary>The tutorial controller the player's controller holds; null when it holds none.</summary>
        public AbstractTutorialController? TutorialController => controller.Tutorial as AbstractTutorialController;
    }
}
