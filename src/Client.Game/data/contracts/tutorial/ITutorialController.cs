using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Contracts.Tutorial;

/// <summary>
/// The tutorial's controller as the player's controller holds it: attached to the player it directs and let go
/// with it, and asked by the world map whether the first-time tutorial is over.
/// </summary>
public interface ITutorialController : IController<Player>
{
    /// <summary>
    /// False while a first-time tutorial runs (when asked to count it), waits in the queue, or could be queued
    /// now; true otherwise.
    /// </summary>
    bool IsFTUETutorialComplete(bool validateActiveTutorial);

    /// <summary>True while a tutorial runs or waits in the queue.</summary>
    bool IsTutorialActive();

    /// <summary>True while first-time tutorials remain but none runs, waits in the queue or may start now.</summary>
    bool IsOffRails();

    /// <summary>
    /// Whether the game opens in the tutorial's own scene rather than the city: the running tutorial's step, or the
    /// first queued one's, asks for it.
    /// </summary>
    bool OpensInTutorialScene();

    /// <summary>The subtype of the tutorial that runs; null while none does.</summary>
    string? ActiveTutorialSubtype { get; }

    /// <summary>The subtype of the first first-time tutorial still available; null when none is.</summary>
    string? NextFTUETutorialSubtype { get; }

    /// <summary>True while the running tutorial's step points at the claim of a reward window, which so shows at once.</summary>
    bool PointsAtRewardClaim { get; }

    /// <summary>True while the running tutorial's step has claimed the chapter's reward and points at that reward's window next.</summary>
    bool ShowsChapterReward { get; }

    /// <summary>Skips the running action of the tutorial, so that it does not wait for ever on it; nothing when it runs none.</summary>
    void ForceSkipRunningAction(string tutorialSubtype);
}
