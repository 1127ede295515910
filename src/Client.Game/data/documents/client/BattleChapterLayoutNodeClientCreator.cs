/*
 * Creates blank map nodes under the "battle_chapter_layout_node" name.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "battle_chapter_layout_node" client documents, which never become runtime objects.</summary>
public sealed class BattleChapterLayoutNodeClientCreator : MoldCreator<BattleChapterLayoutNodeClient>
{
    public BattleChapterLayoutNodeClientCreator()
        : base("battle_chapter_layout_node")
    {
    }

    public override BattleChapterLayoutNodeClient Create() => new();

    /// <summary>
    /// Nodes are used as documents only, so no input, not even a valid node, yields an object.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => null;
}
