using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>A tutorial with the step that the player has reached.</summary>
public class TutorialMold : JsonGameMold
{
    /// <summary>Current step.</summary>
    public int step;

    public TutorialStepMold?[]? steps;

    public TutorialMold()
        : base("tutorial")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "step":
                step = value.ReadInt32();
                break;
            case "steps":
                steps = value.ParseBaseObjectArray<TutorialStepMold>(moldManager, isMold);
                break;
        }
    }

    public override TutorialMold CloneNew() => new();

    /// <summary>The step at that index; none outside the steps.</summary>
    public TutorialStepMold? GetStepAt(int index) => steps != null && index >= 0 && index < steps.Length ? steps[index] : null;

    public int GetStepCount() => steps?.Length ?? 0;
}
