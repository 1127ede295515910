using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>
/// One substep of a tutorial step, the base of every substep kind's document: its subtype is the kind's key,
/// its name a label for the people who write the data.
/// </summary>
public class TutorialSubstepClient : ClientGameMold
{
    public string? name;

    public TutorialSubstepClient()
        : base("tutorial_substep")
    {
    }

    public string? GetName() => name;

    // Keys compare exactly: a key that differs in case is not the kind's key, and is ignored.
    protected sealed override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "name")
        {
            name = value.ReadString();
        }
        else
        {
            ReadField(moldManager, key, value);
        }
    }

    /// <summary>Reads one key of the kind's own; any other key is ignored.</summary>
    protected virtual void ReadField(MoldManager moldManager, string key, JsonData value)
    {
    }

    public override TutorialSubstepClient CloneNew() => new();
}
