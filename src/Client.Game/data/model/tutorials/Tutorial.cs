using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Tutorials;

/// <summary>A tutorial the player has reached a step of, with its steps; the server keeps the same count.</summary>
public class Tutorial : GameData
{
    public Tutorial(string tutorialSubtype)
        : base("tutorial", tutorialSubtype)
    {
        this.tutorialSubtype = tutorialSubtype;
        steps = [];
    }

    /// <summary>The tutorial of a "tutorial" document, at the step the player has reached.</summary>
    public Tutorial(TutorialMold mold)
        : base(mold)
    {
        tutorialSubtype = mold.subtype;
        Step = mold.step;
        steps = new List<TutorialStep>(mold.steps?.Length ?? 0);
        CopyArrayToList(mold.steps, steps);
    }

    public string tutorialSubtype { get; }

    public int Step { get; set; }

    public List<TutorialStep> steps { get; }

    public static explicit operator Tutorial?(TutorialMold? mold) => mold == null ? null : new Tutorial(mold);

    /// <summary>
    /// One entry further, granting the reward of the entry reached. Entry 0 stands for a tutorial not started,
    /// entry k for k finished steps, the last one for the complete tutorial.
    /// </summary>
    public void AdvanceStep()
    {
        Step++;
        if (GetCurrentStep()?.Reward is { } reward && SharedPlayerUtils.GetPlayerController() is { } controller)
        {
            controller.GrantReward(reward, RewardSource.Unknown, 1, 1.0);
        }
    }

    /// <summary>The entry reached; none, with a warning, past the entries.</summary>
    public TutorialStep? GetCurrentStep()
    {
        if (Step >= 0 && Step < steps.Count)
        {
            return steps[Step];
        }

        LogUtils.LogWarning("Step went beyond the steps allowed: " + tutorialSubtype + " step: " + Step + " length: " + steps.Count);
        return null;
    }

    public int GetStepsCount() => steps.Count;

    public int GetStepIndex() => Step;

    /// <summary>True at the last entry, which stands for the whole tutorial done.</summary>
    public bool IsComplete() => Step >= steps.Count - 1;
}
