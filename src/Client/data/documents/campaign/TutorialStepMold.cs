using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>One step of a tutorial.</summary>
public class TutorialStepMold : JsonGameMold
{
    public TutorialStepMold()
        : base("tutorial_step")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override TutorialStepMold CloneNew() => new();

    public override TutorialStepMold DoClone() => new();
}
