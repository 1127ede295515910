/*
 * Carries only what the base substep holds; CloneNew is overridden so that new instances keep this
 * type.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_battle_pass" substep.</summary>
public class OpenBattlePassSubstepClient : TutorialSubstepClient
{
    public override OpenBattlePassSubstepClient CloneNew() => new();
}
