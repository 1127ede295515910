/*
 * Keeps this kind apart from the substep that opens the battle pass: each has its own class for
 * exact-type lookup.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "select_battle_pass_button" substep.</summary>
public class SelectBattlePassButtonSubstepClient : TutorialSubstepClient
{
    public override SelectBattlePassButtonSubstepClient CloneNew() => new();
}
