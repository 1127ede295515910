using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>
/// A runtime substep that keeps its document as its own kind's class. The builder and the document registry
/// pick both classes from the same key, so a document of another class is a broken build: construction fails.
/// </summary>
public abstract class ClientTutorialTypedSubstep<T> : ClientTutorialMoldSubstep
    where T : TutorialSubstepClient
{
    protected ClientTutorialTypedSubstep(TutorialSubstepClient clientData)
        : base(clientData)
    {
        data = clientData as T
            ?? throw new ArgumentException("A " + typeof(T).Name + " substep cannot be made from a " + clientData.GetType().Name, nameof(clientData));
    }

    protected readonly T data;
}
