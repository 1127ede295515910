using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>Makes a step rule from its document; none when the document cannot make one.</summary>
public delegate ClientTutorialValidationRule? ValidationRuleConstructor(TutorialStepValidationClient mold);

/// <summary>The step rule kinds by their document subtype; a second registration of a kind is ignored and the first stays.</summary>
public sealed class TutorialStepValidationClientFactory
{
    private static readonly ContextLocal<TutorialStepValidationClientFactory> instance = new(static () => new TutorialStepValidationClientFactory());

    private readonly Dictionary<string, ValidationRuleConstructor> constructors = new(StringComparer.Ordinal);

    private TutorialStepValidationClientFactory()
    {
        AddConstructor("initial_scene_rule", InitialSceneRule.Create);
        AddConstructor("carrier_owned_rule", CarrierOwnedRule.Create);
        AddConstructor("structure_owned_rule", StructureOwnedRule.Create);
        AddConstructor("structure_not_owned_rule", StructureNotOwnedRule.Create);
        AddConstructor("battle_chapter_mission_complete_rule", BattleChapterMissionCompleteRule.Create);
        AddConstructor("research_completed", HasResearchRule.Create);
        AddConstructor("periodic_reward_collected", static _ => new PeriodicRewardCollectedRule());
        AddConstructor("collected_objective_rule", CollectedObjectiveRule.Create);
        AddConstructor("has_alliance", static _ => new HasAllianceRule());
        AddConstructor("first_week_reward_claimed", FirstWeekRewardClaimedRule.Create);
        AddConstructor("alliances_joined", JoinedAlliancesRule.Create);
        AddConstructor("has_item", HasItemRule.Create);
        AddConstructor("private_location_complete", PrivateLocationCompleteRule.Create);
    }

    public static TutorialStepValidationClientFactory Instance => instance.Value;

    /// <summary>The kinds in the order of registration.</summary>
    public IReadOnlyCollection<string> Keys => constructors.Keys;

    public void AddConstructor(string subtype, ValidationRuleConstructor constructor) => constructors.TryAdd(subtype, constructor);

    /// <summary>A new rule of the document's kind; none for a kind not registered or a document lacking a parameter.</summary>
    public ClientTutorialValidationRule? CreateRule(TutorialStepValidationClient mold) =>
        mold.subtype != null && constructors.TryGetValue(mold.subtype, out var constructor) ? constructor(mold) : null;
}
