/*
 * Declares no march or target fields; the class itself is what an action constructor is registered
 * under in TutorialClientFactory.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "select_deploy_march" substep.</summary>
public class SelectDeployMarchSubstepClient : TutorialSubstepClient
{
    public override SelectDeployMarchSubstepClient CloneNew() => new();
}
