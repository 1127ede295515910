using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The level table of a hero skill: the stats of each level, the skill's level selected.</summary>
public partial class HeroSkillInformationTable : ZorvikContentPanel, IHeroSkillInformationContent
{
    private HeroSkill? heroSkill;
    private int heroSkillLevel;

    public StatsTable? statsTable { get; set; }

    public HeroSkill? HeroSkill => heroSkill;

    /// <summary>Shows the skill; the same object at the same level again changes nothing, at another level it rebuilds.</summary>
    public void SetHeroSkill(HeroSkill shown)
    {
        if (ReferenceEquals(shown, heroSkill) && shown.GetLevel() == heroSkillLevel)
        {
            return;
        }

        heroSkill = shown;
        heroSkillLevel = shown.GetLevel();
        statsTable?.ResetTable();
        DisplayContent();
    }

    public override void SetHeader()
    {
    }

    private void DisplayContent()
    {
        if (heroSkill == null || statsTable == null)
        {
            return;
        }

        GetWindow()?.SetHeaderText(LanguageContext.GetServerLanguageEntry(heroSkill.Name)?.ToUpperInvariant(), false);
        LevelStatsColumns.Fill(statsTable, [.. heroSkill.GetLevels().Cast<ILevel?>()], heroSkillLevel, withPower: false);
    }
}
