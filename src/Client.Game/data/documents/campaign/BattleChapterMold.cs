/*
 * Holds one campaign chapter filled from JSON and sits at the top of a tree: it parses its
 * missions, which in turn parse their waves, and its star rewards. The chapter's isMold flag is
 * passed down at each nested parse.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>One chapter of the expedition campaign.</summary>
public class BattleChapterMold : JsonGameMold, INameable
{
    public string? name;

    /// <summary>Subtype of this chapter's hard mode; null for a hard-mode chapter.</summary>
    public string? hard_subtype;

    /// <summary>Carrier races allowed in the chapter.</summary>
    public RaceMold?[]? races_allowed;

    /// <summary>In order.</summary>
    public BattleChapterMissionMold?[]? missions;

    /// <summary>Star rewards.</summary>
    public BattleChapterRewardMold?[]? rewards;

    public BattleChapterMold()
        : base("battle_chapter")
    {
    }

    /// <summary>
    /// An absent key leaves its field null, so callers must expect null for any of the lists.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "hard_subtype":
                // Only the subtype text is kept; the hard chapter itself is not parsed or looked
                // up here.
                hard_subtype = value.GetString(false);
                break;
            case "races_allowed":
                races_allowed = value.ParseBaseObjectArray<RaceMold>(moldManager, isMold);
                break;
            case "missions":
                missions = value.ParseBaseObjectArray<BattleChapterMissionMold>(moldManager, isMold);
                break;
            case "rewards":
                rewards = value.ParseBaseObjectArray<BattleChapterRewardMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Blank chapter; missions and rewards are not shared with this one.
    /// </summary>
    public override BattleChapterMold CloneNew() => new();

    public string? GetName() => name;
}
