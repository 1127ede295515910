/*
 * Separates this substep kind from its siblings by type only, as the class adds neither fields nor
 * parsing.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "open_battle_pass" substep.</summary>
public class OpenBattlePassSubstepClient : TutorialSubstepClient
{
    public override OpenBattlePassSubstepClient CloneNew() => new();
}
