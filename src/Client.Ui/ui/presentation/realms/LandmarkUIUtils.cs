using Zorvikar.Client.Core.Language;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Presentation.Realms;

/// <summary>The rarity text and stars of a landmark, by its level.</summary>
public static class LandmarkUIUtils
{
    public const string CommonRarity = "territory_panel_landmark_rarity_level_1";
    public const string UncommonRarity = "territory_panel_landmark_rarity_level_2";
    public const string RareRarity = "territory_panel_landmark_rarity_level_3";
    public const float StarSize = 28f;

    /// <summary>Levels 2 and 3 have their own texts; every other level reads as common.</summary>
    public static string GetRarityText(int rarity) => rarity switch
    {
        2 => UncommonRarity,
        3 => RareRarity,
        _ => CommonRarity,
    };

    public static void SetStandardRarityText(Label? text, int rarity, Color rarityColor)
    {
        if (text == null)
        {
            return;
        }

        string key = GetRarityText(rarity);
        text.Color = rarityColor;
        text.Text = LanguageContext.GetScriptText(key, key) ?? key;
    }

    /// <summary>One star a level under the parent, in the rarity's colour; none at 0 or below.</summary>
    public static void PopulateRarityStars(Transform? parent, int rarity, Color rarityColor, Image? starBlueprint)
    {
        if (parent == null)
        {
            return;
        }

        for (int i = 0; i < rarity; i++)
        {
            Image star = UiObjects.Create<Image>("Star", parent);
            star.Sprite = starBlueprint?.Sprite;
            star.Color = rarityColor;
            star.RaycastTarget = false;
            LayoutElement size = star.SceneObject.AddComponent<LayoutElement>();
            size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = StarSize;
        }
    }
}
