using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"battle_chapter_mission_complete_rule": Done once the chapter's mission (its subtype in any case) has been completed.</summary>
public sealed class BattleChapterMissionCompleteRule : ClientTutorialValidationRule
{
    private readonly string chapterSubtype;
    private readonly string missionSubtype;

    public BattleChapterMissionCompleteRule(string chapterSubtype, string missionSubtype)
    {
        this.chapterSubtype = chapterSubtype;
        this.missionSubtype = missionSubtype;
    }

    /// <summary>The rule of the document; none when it lacks a parameter the rule needs.</summary>
    public static BattleChapterMissionCompleteRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "battle_chapter", out var chapterSubtypeText) || !TutorialParams.TryGet(mold, "completed_mission", out var missionSubtypeText))
        {
            return null;
        }

        return new BattleChapterMissionCompleteRule(chapterSubtypeText, missionSubtypeText);
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && player.GetBattleChapter(chapterSubtype)?.GetMissions().Find(mission => string.Equals(mission.Subtype, missionSubtype, StringComparison.OrdinalIgnoreCase)) is { TotalCompleted: > 0 };

    public override bool IsInvalid() => false;
}
