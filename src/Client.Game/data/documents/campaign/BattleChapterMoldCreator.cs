using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "battle_chapter" documents and turns them into <see cref="BattleChapter"/> objects.</summary>
public sealed class BattleChapterMoldCreator : MoldCreator<BattleChapterMold>
{
    public BattleChapterMoldCreator()
        : base("battle_chapter")
    {
    }

    public override BattleChapterMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (BattleChapter?)(BattleChapterMold?)mold;
}
