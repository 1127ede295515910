using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "trial" documents and turns them into <see cref="Trial"/> objects.</summary>
public sealed class TrialMoldCreator : MoldCreator<TrialMold>
{
    public TrialMoldCreator()
        : base("trial")
    {
    }

    public override TrialMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Trial?)(TrialMold?)mold;
}
