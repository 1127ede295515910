/*
 * Shows one research category as an entry whose stars and counts are read afresh from
 * ResearchUtils. Init stores the category and writes the name, then calls SetContentsUI, which can
 * be called again later to refresh the progress of the stored category. The press listener added
 * in Awake opens that category through ResearchDialCategoryComponent. Each widget reference may be
 * null, and the part it feeds is then skipped.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Presentation.Researches;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A category in the overview's list: its name, a star per tier (the reached ones lit), and its research done of all.</summary>
public sealed partial class ResearchTreeCategoryElement : Component
{
    public static readonly Color UnreachedStar = ColorUtils.FromRGBHex(0x294553);

    /// <summary>
    /// Stars made by the last SetContentsUI, which destroys them and empties the list before it
    /// makes new ones.
    /// </summary>
    private readonly List<Image> components = [];

    public Label? researchCategoryName { get; set; }

    public Blueprint<Image>? researchTiersStar { get; set; }

    public Transform? researchStarsTransform { get; set; }

    public Label? researchesCompleted { get; set; }

    public Label? totalResearchesQuantity { get; set; }

    public Button? researchTreeButton { get; set; }

    public ResearchCategoryType researchCategoryType { get; private set; }

    public IReadOnlyList<Image> Stars => components;

    public void Init(ResearchCategoryType researchCategory)
    {
        // Stored first, because SetContentsUI and the press listener read the category from here.
        researchCategoryType = researchCategory;
        if (researchCategoryName != null)
        {
            researchCategoryName.Text = ResearchCategoryTypeConverter.GetResearchCategoryName(researchCategory)?.ToUpperInvariant() ?? string.Empty;
        }

        SetContentsUI();
    }

    public void SetContentsUI()
    {
        int tiers = ResearchUtils.GetTiersFromResearchCategory(researchCategoryType);
        int achieved = ResearchUtils.GetHighestAchievedResearchTier(researchCategoryType);
        foreach (Image star in components)
        {
            if (IsAlive(star))
            {
                Destroy(star.SceneObject);
            }
        }

        components.Clear();
        if (researchTiersStar != null && researchStarsTransform != null)
        {
            for (int i = 0; i < tiers; i++)
            {
                Image star = researchTiersStar.Instantiate(researchStarsTransform.SceneObject);
                star.SceneObject.SetActive(true);
                // Star indices start at zero, so with four tiers and two achieved, stars 0 and 1
                // are lit and 2 and 3 take UnreachedStar.
                star.Color = i < achieved ? ColorDefines.researchStarAchieved : UnreachedStar;
                components.Add(star);
            }
        }

        if (researchesCompleted != null)
        {
            researchesCompleted.Text = ResearchUtils.GetCompletedResearchQuantity(researchCategoryType).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (totalResearchesQuantity != null)
        {
            totalResearchesQuantity.Text = "/" + ResearchUtils.GetResearchCountInCategory(researchCategoryType).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // The lambda reads the category at the press, not now, so Awake may run before Init has
        // set it.
        researchTreeButton?.OnClick.AddListener(() => ResearchDialCategoryComponent.ShowCategory(researchCategoryType));
    }
}
