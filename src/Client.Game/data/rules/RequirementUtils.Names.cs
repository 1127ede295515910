/*
 * Looks up the display name of what a requirement asks for; both requirement types feed one lookup
 * by subtype and target. Document kinds go through MoldManager and then the language entry of the
 * mold's name, while a player requirement goes through FindMission, which the requirement checks
 * use too. Null means that no name was found.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// What a requirement asks for, as the missing-requirement texts name it.
public static partial class RequirementUtils
{
    public static string? GetName(Requirement requirement) => GetName(requirement.Subtype, requirement.TargetSubtype);

    public static string? GetName(RequirementMold requirement) => GetName(requirement.subtype, requirement.target_subtype);

    /// <summary>The localised name of the document the requirement names; for a battle mission the chapter's and the mission's names.</summary>
    public static string? GetName(string? subtype, string? target)
    {
        switch (subtype)
        {
            case ItemKind:
            case CounterKind:
            case ResearchKind:
            case ObjectiveKind:
            case HeroSkillKind:
            case StructureKind:
                var molds = MoldManager.Get();
                // HasMold is asked first, so an unknown target gives null instead of reaching
                // GetMold; a mold that is not INameable also gives null.
                var name = molds != null && molds.HasMold(subtype, target) ? (molds.GetMold(subtype, target) as INameable)?.GetName() : null;
                return name == null ? null : LanguageContext.GetServerLanguageEntry(name);
            case PlayerKind:
                // A player target that is a plain counter has no mission, so it returns null here
                // without an error message.
                if (!FindMission(SharedPlayerUtils.GetCurrentPlayer() as Player, target, out var chapter, out var mission, out _))
                {
                    return null;
                }

                var chapterName = LanguageContext.GetServerLanguageEntry(chapter!.Name);
                var missions = chapter.GetMissions();
                // The chapter's last mission stands for the whole chapter: of 5 missions, index 4
                // gives only the chapter name, index 2 gives "chapter: mission".
                return ReferenceEquals(missions[^1], mission) ? chapterName : chapterName + ": " + LanguageContext.GetServerLanguageEntry(mission!.Name);
            default:
                LogUtils.LogError("Missing name for requirement: " + subtype);
                return null;
        }
    }
}
