/*
 * Has no fields to say more about the button; the type is enough, and CloneNew returns a blank
 * one.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_battle_pass_button" substep.</summary>
public class SelectBattlePassButtonSubstepClient : TutorialSubstepClient
{
    public override SelectBattlePassButtonSubstepClient CloneNew() => new();
}
