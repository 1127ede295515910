using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The profile's skills page: the core and the specialist category side by side, each opening its tree.</summary>
public sealed class PlayerProfileHeroSkillsContainer : ZorvikContentSubComponent
{
    public static readonly Blueprint<PlayerProfileHeroSkillsContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Skills", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        RectTransform row = WindowParts.Row("Categories", rect, 16f, TextAnchor.UpperCenter);
        row.Stretch();
        PlayerProfileHeroSkillsContainer skills = root.AddComponent<PlayerProfileHeroSkillsContainer>();
        skills.coreSkillsCategoryElement = PlayerProfileHeroSkillCategoryElement.Blueprint.Instantiate(row.SceneObject);
        skills.coreSkillsCategoryElement.SceneObject.Name = "Core Skills";
        skills.coreSkillsCategoryElement.SceneObject.SetActive(true);
        skills.specialistSkillsCategoryElement = PlayerProfileHeroSkillCategoryElement.Blueprint.Instantiate(row.SceneObject);
        skills.specialistSkillsCategoryElement.SceneObject.Name = "Specialist Skills";
        skills.specialistSkillsCategoryElement.SceneObject.SetActive(true);
        return skills;
    });

    public PlayerProfileHeroSkillCategoryElement? coreSkillsCategoryElement { get; set; }

    public PlayerProfileHeroSkillCategoryElement? specialistSkillsCategoryElement { get; set; }

    /// <summary>The player the page was opened for; the cards count the current player's hero.</summary>
    public Player? profilePlayer { get; private set; }

    public void Init(Player player)
    {
        profilePlayer = player;
        coreSkillsCategoryElement?.Init(HeroSkillCategoryTypeConverter.GeneralCategory);
        specialistSkillsCategoryElement?.Init(HeroSkillCategoryTypeConverter.VanquishCategory);
    }
}
