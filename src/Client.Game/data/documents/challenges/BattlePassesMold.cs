/*
 * Collects battle passes that arrive already sorted into past, active and future. OnParseKey
 * parses each list into BattlePassMold records on its own, and no start or end time is compared
 * here.
 */
namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>The battle passes that concern the player, in three lists; the battle-pass refresh reads it from its reply.</summary>
public class BattlePassesMold : JsonGameMold
{
    /// <summary>
    /// A list whose key is missing stays null rather than becoming an empty array, and this holds
    /// for active and future as well.
    /// </summary>
    public BattlePassMold?[]? past;

    public BattlePassMold?[]? active;

    public BattlePassMold?[]? future;

    public BattlePassesMold()
        : base("_battle_passes")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "past":
                past = value.ParseBaseObjectArray<BattlePassMold>(moldManager, isMold);
                break;
            case "active":
                active = value.ParseBaseObjectArray<BattlePassMold>(moldManager, isMold);
                break;
            case "future":
                future = value.ParseBaseObjectArray<BattlePassMold>(moldManager, isMold);
                break;
        }
    }

    public override BattlePassesMold CloneNew() => new();
}
