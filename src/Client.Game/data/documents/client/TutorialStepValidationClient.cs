using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A rule of a tutorial step: its kind is its subtype, its arguments the parameters.</summary>
public class TutorialStepValidationClient : ClientGameMold
{
    /// <summary>Read by key.</summary>
    public KeyValueParamClient?[]? parameters;

    public TutorialStepValidationClient()
        : base("tutorial_step_validation")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "parameters":
                parameters = value.ParseBaseObjectArray<KeyValueParamClient>(moldManager, isMold);
                break;
        }
    }

    public override TutorialStepValidationClient CloneNew() => new();
}
