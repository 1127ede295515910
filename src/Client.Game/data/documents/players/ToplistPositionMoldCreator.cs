using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "toplist_position" documents and turns them into <see cref="ToplistPosition"/> objects.</summary>
public sealed class ToplistPositionMoldCreator : MoldCreator<ToplistPositionMold>
{
    public ToplistPositionMoldCreator()
        : base("toplist_position")
    {
    }

    public override ToplistPositionMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ToplistPosition?)(ToplistPositionMold?)mold;
}
