namespace Zorvikar.Client.Features.Tutorial;

/// <summary>One step of a tutorial: its number (1 for the first) and the rules that tell whether it is already done.</summary>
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

    public int ValidationRuleCount => validationRules.Count;

    public void AddValidationRule(ClientTutorialValidationRule rule) => validationRules.Add(rule);

    /// <summary>The rule at the index; none outside the list.</summary>
    public ClientTutorialValidationRule? GetValidationRule(int ruleIndex) =>
        ruleIndex >= 0 && ruleIndex < validationRules.Count ? validationRules[ruleIndex] : null;
}
