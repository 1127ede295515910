using Zorvikar.Client.Data.Model.Tutorials;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "tutorial_step" documents and turns them into <see cref="TutorialStep"/> objects.</summary>
public sealed class TutorialStepMoldCreator : MoldCreator<TutorialStepMold>
{
    public TutorialStepMoldCreator()
        : base("tutorial_step")
    {
    }

    public override TutorialStepMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (TutorialStep?)(TutorialStepMold?)mold;
}
