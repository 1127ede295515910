using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Features.Tutorial;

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

    /// <summary>One step further, granting what the step reached grants.</summary>
    public void AdvanceStep()
    {
        Step++;
        if (Step >= 0 && Step < steps.Count && steps[Step].Reward is { } reward)
        {
            ModelSession.GetCurrentPlayer()?.Controller?.GrantReward(reward, RewardSource.Tutorial, 1, 1);
        }
    }
}
