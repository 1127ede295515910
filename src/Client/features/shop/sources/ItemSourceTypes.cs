/*
 * Holds the strings that ItemSourceLocateElement.SetText compares with the type given to Init; a
 * string that matches none of them is logged there and shown as its target subtype.
 */
namespace Zorvikar.Client.Features.Shop.Sources;

/// <summary>The kinds of document an item's sources are grouped by.</summary>
public static class ItemSourceTypes
{
    public const string BattleChapterMission = "battle_chapter_mission";
    public const string BattlePass = "battle_pass";
    public const string Challenge = "challenge";
    public const string Location = "location";
    public const string Objective = "objective";
    public const string Purchase = "purchase";
    public const string Structure = "structure";
    public const string SupplyShop = "supply_shop";
    public const string Trial = "trial";
}
