using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>Makes a prerequisite from its document; none when the document cannot make one.</summary>
public delegate IClientTutorialPrerequisite? PrerequisiteConstructor(TutorialPrerequisiteClient mold);

/// <summary>
/// The prerequisite kinds by their document subtype. Filled once when first used; a second registration of a kind
/// is ignored and the first stays.
/// </summary>
public sealed class TutorialPrequisiteClientFactory
{
    private static readonly ContextLocal<TutorialPrequisiteClientFactory> instance = new(static () => new TutorialPrequisiteClientFactory());

    private readonly Dictionary<string, PrerequisiteConstructor> constructors = new(StringComparer.Ordinal);

    private TutorialPrequisiteClientFactory()
    {
        AddConstructor("tutorial_complete", CompletedTutorialPrerequisite.Create);
        AddConstructor("structure_not_owned", StructureNotOwnedPrerequisite.Create);
        AddConstructor("has_private_location", HasPrivateLocationPrerequisite.Create);
        AddConstructor("structure_level", StructureLevelPrerequisite.Create);
        AddConstructor("march_available", static _ => new GatherMarchPrerequisite());
        AddConstructor("has_alliance", static _ => new HasAlliancePrerequisite());
        AddConstructor("first_week_daily_reward", FirstWeekDailyRewardPrerequisite.Create);
        AddConstructor("has_active_battle_pass", static _ => new HasActiveBattlePassPrerequisite());
        AddConstructor("player_level", HeroLevelPrerequisite.Create);
        AddConstructor("has_alliance_location", static _ => new HasAllianceLocationPrerequisite());
    }

    public static TutorialPrequisiteClientFactory Instance => instance.Value;

    /// <summary>The kinds in the order of registration.</summary>
    public IReadOnlyCollection<string> Keys => constructors.Keys;

    public void AddConstructor(string subtype, PrerequisiteConstructor constructor) => constructors.TryAdd(subtype, constructor);

    /// <summary>The prerequisite of the document's kind; none for a kind not registered or a document lacking its parameter.</summary>
    public IClientTutorialPrerequisite? CreatePrerequisite(TutorialPrerequisiteClient mold) =>
        mold.subtype != null && constructors.TryGetValue(mold.subtype, out var constructor) ? constructor(mold) : null;
}
