using Zorvikar.Client.Data.Model.Tutorials;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "tutorial" documents and turns them into <see cref="Tutorial"/> objects.</summary>
public sealed class TutorialMoldCreator : MoldCreator<TutorialMold>
{
    public TutorialMoldCreator()
        : base("tutorial")
    {
    }

    public override TutorialMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Tutorial?)(TutorialMold?)mold;
}
