using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Tutorials;

/// <summary>The runtime form of a "tutorial_step" document: what reaching the step grants.</summary>
public class TutorialStep : GameData
{
    public TutorialStep(TutorialStepMold mold)
        : base(mold)
    {
        Reward = (Reward?)mold.reward;
    }

    /// <summary>None when the step grants nothing.</summary>
    public Reward? Reward { get; }

    public static explicit operator TutorialStep?(TutorialStepMold? mold) => mold == null ? null : new TutorialStep(mold);
}
