/*
 * Carries no fields of its own, so only what the base class reads distinguishes one document from
 * another.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_deploy_march" substep.</summary>
public class SelectDeployMarchSubstepClient : TutorialSubstepClient
{
    public override SelectDeployMarchSubstepClient CloneNew() => new();
}
