using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>Makes "captured_heroes" documents and turns them into <see cref="CapturedHeroes"/> objects.</summary>
public class CapturedHeroesMoldCreator : MoldCreator<CapturedHeroesMold>
{
    public CapturedHeroesMoldCreator()
        : base("captured_heroes")
    {
    }

    public override CapturedHeroesMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (CapturedHeroes?)(CapturedHeroesMold?)mold;
}
