using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>A substep read from the client documents: its action is the one bound to its document's exact class.</summary>
public class ClientTutorialMoldSubstep : ClientTutorialSubstep
{
    public ClientTutorialMoldSubstep(TutorialSubstepClient clientData)
    {
        this.clientData = clientData;
    }

    public readonly TutorialSubstepClient clientData;

    public override ITutorialAction? CreateTutorialAction(ClientTutorial tutorial) =>
        TutorialClientFactory.Instance.CreateTutorialAction(clientData.GetType(), tutorial, this);
}
