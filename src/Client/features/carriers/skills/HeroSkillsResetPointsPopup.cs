/*
 * Wraps the reset container in a content panel for a window. The blueprint creates the container
 * and keeps a reference to it; Init stores the category, passes its subtype and the panel's
 * context to the container, and sets the title.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The pop-up that gives back every point spent in one of the hero's skill categories.</summary>
public sealed class HeroSkillsResetPointsPopup : ZorvikContentPanel
{
    /// <summary>The content key the window factory makes the reset pop-up's panel from.</summary>
    public const string ContentKey = "HeroSkillsResetPointsPopup";

    public const string headerKey = "hero_skill_reset_points_header";

    public static readonly Blueprint<HeroSkillsResetPointsPopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        root.EnsureRectTransform().Stretch();
        HeroSkillsResetPointsContainer container = HeroSkillsResetPointsContainer.Blueprint.Instantiate(root);
        container.SceneObject.SetActive(true);
        HeroSkillsResetPointsPopup popup = root.AddComponent<HeroSkillsResetPointsPopup>();
        popup.resetSkillPointsContainer = container;
        return popup;
    });

    public HeroSkillsResetPointsContainer? resetSkillPointsContainer { get; set; }

    public HeroSkillCategoryMold? heroSkillCategoryMold { get; private set; }

    /// <summary>
    /// The mold is stored first because SetHeader takes the category's name from it. The header is
    /// set again on each Init, so a pop-up reused for the other category does not keep the old
    /// title.
    /// </summary>
    public void Init(HeroSkillCategoryMold mold)
    {
        heroSkillCategoryMold = mold;
        resetSkillPointsContainer?.Init(Context, mold.subtype);
        SetHeader();
    }

    /// <summary>
    /// The name in capitals fills the {0} of the script text: with the fallback, a category named
    /// "Core" gives "RESET CORE". A missing name leaves that place empty.
    /// </summary>
    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(StringUtils.SafeFormat(LanguageContext.GetScriptText(headerKey, "RESET {0}"),
            LanguageContext.GetServerLanguageEntry(heroSkillCategoryMold?.name)?.ToUpperInvariant() ?? string.Empty), true);
}
