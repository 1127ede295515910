using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "title" documents and turns them into <see cref="Title"/> objects.</summary>
public sealed class TitleMoldCreator : MoldCreator<TitleMold>
{
    public TitleMoldCreator()
        : base("title")
    {
    }

    public override TitleMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Title?)(TitleMold?)mold;
}
