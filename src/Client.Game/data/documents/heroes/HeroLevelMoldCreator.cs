using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>Makes "hero_level" documents and turns them into <see cref="HeroLevel"/> objects.</summary>
public class HeroLevelMoldCreator : MoldCreator<HeroLevelMold>
{
    public HeroLevelMoldCreator()
        : base("hero_level")
    {
    }

    public override HeroLevelMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (HeroLevel?)(HeroLevelMold?)mold;
}
