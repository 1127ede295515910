/*
 * Ties the "battle_chapter_reward" type name to its document class, supplying blank rewards and
 * converting filled ones to the model type.
 */
using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "battle_chapter_reward" documents and turns them into <see cref="BattleChapterReward"/> objects.</summary>
public sealed class BattleChapterRewardMoldCreator : MoldCreator<BattleChapterRewardMold>
{
    public BattleChapterRewardMoldCreator()
        : base("battle_chapter_reward")
    {
    }

    public override BattleChapterRewardMold Create() => new();

    /// <summary>
    /// Null passes the inner cast; another document type throws InvalidCastException.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (BattleChapterReward?)(BattleChapterRewardMold?)mold;
}
