using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Researches;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A category's part of the overview's dial: one lit segment per tier reached; pressing it opens the category's tree.</summary>
public sealed partial class ResearchDialCategoryComponent : Component
{
    private const int CaptionLines = 2;
    private const float SmallestCaptionSize = 14f;

    // The segments the category's tiers use: the list's stars count the category's tiers, and the dial the same.
    private int tierSegmentCount;

    public Image? researchCategoryIcon { get; set; }

    public Image? background { get; set; }

    /// <summary>One per tier, in tier order; built unlit, each on its slot.</summary>
    public Image[] researchTierSegments { get; set; } = [];

    public Button? categoryButton { get; set; }

    /// <summary>The category's name on the plate, in the player's language.</summary>
    public Label? categoryCaption { get; set; }

    public ResearchCategoryType ResearchCategory { get; private set; }

    /// <summary>Opens the research window on the category's tree, as a dial or a list element does when pressed.</summary>
    public static void ShowCategory(ResearchCategoryType category)
    {
        if (WindowFactory.Instance?.GetResearchWindow()?.GetContentPanel<ResearchPanel>() is { } panel)
        {
            panel.ShowResearchTreeExpanded(category);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonRadioToggle();
    }

    public void Init(ResearchCategoryType researchCategory)
    {
        ResearchCategory = researchCategory;
        ShowTierSlots(ResearchUtils.GetTiersFromResearchCategory(researchCategory));
        SetSegments();
        string? name = ResearchCategoryTypeConverter.GetResearchCategoryName(researchCategory);
        if (researchCategoryIcon != null)
        {
            SpriteResourceUtils.LoadResearchCategorySprite(this, name, researchCategoryIcon);
        }

        if (categoryCaption != null)
        {
            categoryCaption.Text = name ?? string.Empty;
            FitCaption(categoryCaption);
        }

        if (categoryButton != null)
        {
            categoryButton.OnClick.RemoveListener(OnPressed);
            categoryButton.OnClick.AddListener(OnPressed);
        }
    }

    public void SetSegments() => SetSegments(ResearchUtils.GetHighestAchievedResearchTier(ResearchCategory));

    /// <summary>Lights the segments of the tiers reached; a tier out of the dial's range changes nothing, and none is put out.</summary>
    public void SetSegments(int tier)
    {
        if (tier < 1 || tier > tierSegmentCount)
        {
            return;
        }

        for (int i = 0; i < tier; i++)
        {
            researchTierSegments[i].SceneObject.SetActive(true);
        }
    }

    private void OnPressed() => ShowCategory(ResearchCategory);

    // The dial is built with a slot for each of the design's tiers; a category whose documents give fewer shows only
    // those, so that its pips and the list's stars are one figure of one count.
    private void ShowTierSlots(int tiers)
    {
        tierSegmentCount = Math.Clamp(tiers, 0, researchTierSegments.Length);
        for (int i = 0; i < researchTierSegments.Length; i++)
        {
            researchTierSegments[i].Transform.Parent?.SceneObject.SetActive(i < tierSegmentCount);
        }
    }

    // A name comes from the language files, so it may be longer than the plate is wide ("Heeresausbildung"): it may wrap
    // between its words, over two lines at most, and its type shrinks until it does so without breaking inside a word
    // (the layout breaks a word longer than its line between letters).
    private static void FitCaption(Label caption)
    {
        float width = caption.RectTransform.Rect.Width;
        int words = caption.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        int lines = Math.Clamp(words, 1, CaptionLines);
        for (float size = UiTheme.Default.TextSizes.Caption; size >= SmallestCaptionSize; size--)
        {
            caption.FontSize = size;
            float line = caption.GetPreferredValues(float.PositiveInfinity).Y;
            if (line <= 0f || caption.GetPreferredValues(width).Y <= (lines * line) + 0.5f)
            {
                return;
            }
        }
    }
}
