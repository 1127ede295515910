/*
 * Pairs the subtype of a mission with a point on the chapter map; BattleChapterClient holds an
 * array of these in nodes.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Places the mission of a subtype on a chapter map.</summary>
public class BattleChapterLayoutNodeClient : ClientGameMold
{
    /// <summary>
    /// A reference by text that is not checked here, so renaming a mission's subtype means changing
    /// the node as well.
    /// </summary>
    public string? battle_chapter_mission_subtype;

    /// <summary>
    /// Stays 0 without its key, just like a stored 0.
    /// </summary>
    public int x;

    public int y;

    public BattleChapterLayoutNodeClient()
        : base("battle_chapter_layout_node")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "battle_chapter_mission_subtype":
                battle_chapter_mission_subtype = value.ReadString();
                break;
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
        }
    }

    public override BattleChapterLayoutNodeClient CloneNew() => new();
}
