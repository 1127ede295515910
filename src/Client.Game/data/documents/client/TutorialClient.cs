using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The client side of a tutorial: its steps in order, what must hold before it starts, and whether it starts only on request.</summary>
public class TutorialClient : ClientGameMold
{
    /// <summary>The steps in order.</summary>
    public TutorialStepClient?[]? steps;

    /// <summary>All must hold before the tutorial starts.</summary>
    public TutorialPrerequisiteClient?[]? prerequisites;

    /// <summary>Started only on request, never queued by itself.</summary>
    public bool manual_trigger;

    public TutorialClient()
        : base("tutorial")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "steps":
                steps = value.ParseBaseObjectArray<TutorialStepClient>(moldManager, isMold);
                break;
            case "prerequisites":
                prerequisites = value.ParseBaseObjectArray<TutorialPrerequisiteClient>(moldManager, isMold);
                break;
            case "manual_trigger":
                manual_trigger = value.ReadBoolean();
                break;
        }
    }

    public override TutorialClient CloneNew() => new();
}
