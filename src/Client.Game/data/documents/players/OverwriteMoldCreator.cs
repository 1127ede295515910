using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "overwrite" documents and turns them into <see cref="Overwrite"/> objects.</summary>
public sealed class OverwriteMoldCreator : MoldCreator<OverwriteMold>
{
    public OverwriteMoldCreator()
        : base("overwrite")
    {
    }

    public override OverwriteMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Overwrite?)(OverwriteMold?)mold;
}
