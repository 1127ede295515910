using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>
/// One step of a tutorial: its number (1 for the first), its substeps in order, the rules that tell whether it
/// is already done, and the state its actions leave for each other.
/// </summary>
public class ClientTutorialStep
{
    private readonly List<ClientTutorialValidationRule> validationRules = [];

    public ClientTutorialStep(ClientTutorial clientTutorial, int index)
    {
        this.clientTutorial = clientTutorial;
        this.index = index;
    }

    public readonly ClientTutorial clientTutorial;

    public readonly int index;

    public readonly List<ClientTutorialSubstep> substeps = [];

    /// <summary>The current substep, from 0; at or past the substep count once the step is finished.</summary>
    public int activeSubstep;

    private TutorialStepState? state;

    public int ValidationRuleCount => validationRules.Count;

    public void AddSubstep(ClientTutorialSubstep substep) => substeps.Add(substep);

    public void AddValidationRule(ClientTutorialValidationRule rule) => validationRules.Add(rule);

    /// <summary>The rule at the index; none outside the list.</summary>
    public ClientTutorialValidationRule? GetValidationRule(int ruleIndex) =>
        ruleIndex >= 0 && ruleIndex < validationRules.Count ? validationRules[ruleIndex] : null;

    public ClientTutorialSubstep? GetSubstepByIndex(int substepIndex) =>
        substepIndex >= 0 && substepIndex < substeps.Count ? substeps[substepIndex] : null;

    public int GetSubstepCount() => substeps.Count;

    public int GetActiveSubstep() => activeSubstep;

    public void SetActiveSubstep(int substep) => activeSubstep = substep;

    /// <summary>The action of the current substep; none past the last substep or when it makes none.</summary>
    public ITutorialAction? CreateTutorialAction(ClientTutorial tutorial) => GetSubstepByIndex(activeSubstep)?.CreateTutorialAction(tutorial);

    /// <summary>
    /// True when the step has rules and all of them but the scene rules say it is done. A scene rule names where
    /// the step starts, not whether it is done, so a step whose one rule is a scene rule is never done. A step whose
    /// last substep has taken effect on the server is done whatever its rules say: its record was lost on the way.
    /// </summary>
    public bool CheckComplete()
    {
        if (substeps.Count > 0 && substeps[^1].HasTakenEffect())
        {
            return true;
        }

        if (validationRules.Count == 0)
        {
            return false;
        }

        var sawSceneRule = false;
        foreach (var rule in validationRules)
        {
            if (rule is InitialSceneRule)
            {
                sawSceneRule = true;
            }
            else if (!rule.IsComplete())
            {
                return false;
            }
        }

        return !(sawSceneRule && validationRules.Count == 1);
    }

    /// <summary>True as soon as one rule finds the player's state contradicting the step.</summary>
    public bool CheckInvalid()
    {
        foreach (var rule in validationRules)
        {
            if (rule.IsInvalid())
            {
                return true;
            }
        }

        return false;
    }

    public ClientTutorial GetClientTutorial() => clientTutorial;

    public int GetIndex() => index;

    public TutorialStepState? GetState() => state;

    public T? GetState<T>()
        where T : TutorialStepState => state as T;

    public void SetState(TutorialStepState newState)
    {
        if (state != null)
        {
            LogUtils.LogWarning("Overwriting tutorial state: " + state);
        }

        state = newState;
    }
}
