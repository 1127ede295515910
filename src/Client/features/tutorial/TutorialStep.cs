/*
 * Wraps a step's mold as game data, through the constructor or an explicit cast.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The runtime form of a "tutorial_step" document.</summary>
public class TutorialStep : GameData
{
    public TutorialStep(TutorialStepMold mold)
        : base(mold)
    {
    }

    /// <summary>
    /// A null mold gives null and never reaches the constructor.
    /// </summary>
    public static explicit operator TutorialStep?(TutorialStepMold? mold) => mold == null ? null : new TutorialStep(mold);
}
