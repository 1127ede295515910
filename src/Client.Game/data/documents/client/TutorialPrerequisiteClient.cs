using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A condition a tutorial needs before it starts: its kind is its subtype, its arguments the parameters.</summary>
public class TutorialPrerequisiteClient : ClientGameMold
{
    /// <summary>Read by key.</summary>
    public KeyValueParamClient?[]? parameters;

    public TutorialPrerequisiteClient()
        : base("tutorial_prerequisite")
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

    public override TutorialPrerequisiteClient CloneNew() => new();
}
