using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>Makes "hero" documents and turns them into <see cref="Hero"/> objects.</summary>
public class HeroMoldCreator : MoldCreator<HeroMold>
{
    public HeroMoldCreator()
        : base("hero")
    {
    }

    public override HeroMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Hero?)(HeroMold?)mold;
}
