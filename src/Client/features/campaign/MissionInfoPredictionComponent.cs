/*
 * Rates a mission as easy, challenging or lethal by comparing two levels, and shows the verdict as
 * icon, text and colours. The Blueprint builds the row and wires its parts into the component.
 * UpdatePrediction then works out both levels and calls one of three setters, which all end in
 * SetAppearance with their own sprite index, language key and colours.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>How hard the mission looks for the squad: its best carrier's level against the mission's strongest enemy.</summary>
public sealed class MissionInfoPredictionComponent : Component
{
    public const string difficultyEasy = "difficulty_easy";
    public const string difficultyChallenging = "difficulty_challenging";
    public const string difficultyLethal = "difficulty_lethal";
    /// <summary>
    /// SetAppearance changes the icon's sprite only when exactly this many sprites are present, so
    /// its indexes 0 to 2 stay in range.
    /// </summary>
    public const int RequiredSprites = 3;
    /// <summary>
    /// How many levels the squad may be behind and still count as challenging; the limit itself is
    /// included.
    /// </summary>
    public const float ChallengingLevels = 3f;

    public static readonly Vector2 Size = new(ExpeditionMissionInformationSubPanel.RowWidth, 56f);

    /// <summary>
    /// Runs parallel to SpriteWords, and the position is the sprite index the setters pass: 0 easy,
    /// 1 challenging, 2 lethal. Reorder them only together.
    /// </summary>
    private static readonly string[] SpriteNames = ["Easy", "Challenging", "Lethal"];

    private static readonly string[] SpriteWords = [difficultyEasy, difficultyChallenging, difficultyLethal];

    /// <summary>
    /// Static fields are initialised from top to bottom, so Size and the two arrays must stay above
    /// this one to be ready whenever the builder runs.
    /// </summary>
    public static readonly Blueprint<MissionInfoPredictionComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Mission Info Prediction", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        Image back = root.AddComponent<Image>();
        back.RaycastTarget = false;
        Image inner = UiObjects.Create<Image>("Inner Background", rect, i => i.RectTransform.Stretch(4f, 4f, 4f, 4f));
        inner.RaycastTarget = false;
        HorizontalLayoutGroup row = HudParts.Row(inner.RectTransform, "Row", 12f, TextAnchor.MiddleCenter, r => r.Stretch(12f, 0f, 12f, 0f));
        Image icon = HudParts.Box(row.RectTransform, "Prediction Icon", new Vector2(36f, 36f), Color.White);
        Label text = HudParts.Text(row.RectTransform, "Prediction Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleLeft, _ => { });
        HudParts.Fixed(text.SceneObject, new Vector2(420f, 40f));
        Label recommended = HudParts.Text(row.RectTransform, "Recommended Level", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleRight, _ => { });
        HudParts.Fixed(recommended.SceneObject, new Vector2(190f, 40f));
        MissionInfoPredictionComponent prediction = root.AddComponent<MissionInfoPredictionComponent>();
        prediction.predictionIcon = icon;
        prediction.predictionText = text;
        prediction.recommendedLevel = recommended;
        // Both layers are listed so that SetAppearance recolours the rim and the inner area
        // together.
        prediction.backgroundImages = [back, inner];
        // Without a running engine no sprites are made and the array stays empty; the text and
        // colours still work.
        if (EngineLoop.Current is { } engine)
        {
            prediction.predictionIconSprites = [.. SpriteNames.Select((name, i) => (Sprite?)PlaceholderIcons.Create(engine, name, LanguageContext.GetScriptText(SpriteWords[i], name)))];
        }

        return prediction;
    });

    public Image? predictionIcon;
    public TextGraphic? predictionText;
    public TextGraphic? recommendedLevel;
    public List<Image> backgroundImages = [];
    public Sprite?[] predictionIconSprites = [];

    /// <summary>
    /// Language key of the last verdict, set even when the component has no icon or text to draw
    /// it; null before the first one.
    /// </summary>
    public string? appearanceKey { get; private set; }

    public long recommended { get; private set; }

    public void UpdatePrediction(List<Carrier> carriers, BattleChapterMission mission)
    {
        long squadLevel = GetSquadHighestLevel(carriers);
        // At least 1, so a mission that reports no level still gives a usable recommendation.
        recommended = Math.Max(mission.GetMissionHighestLevel(), 1);
        recommendedLevel?.Text = TextUtils.LevelText(recommended);
        // Being ahead by even one level is easy, so the distance test below only ever measures how
        // far the squad is behind. For a recommended 20, level 21 is easy, 17 to 20 challenging
        // and 16 lethal. An empty squad counts as level 0, which is challenging up to a
        // recommended 3 and lethal from 4.
        if (squadLevel > recommended)
        {
            SetEasyAppearance();
        }
        else if (MathF.Abs(squadLevel - recommended) <= ChallengingLevels)
        {
            SetChallengingAppearance();
        }
        else
        {
            SetLethalAppearance();
        }
    }

    /// <summary>The best level among the squad's carriers; 0 for no squad.</summary>
    public long GetSquadHighestLevel(List<Carrier> carriers) => carriers.OfType<Carrier>().Select(c => (long)c.Level).DefaultIfEmpty(0).Max();

    public void SetEasyAppearance() => SetAppearance(0, difficultyEasy, ColorDefines.success90Colour, ColorDefines.success20Colour);

    public void SetChallengingAppearance() => SetAppearance(1, difficultyChallenging, ColorDefines.tankColor, ColorDefines.tankEffectColor);

    public void SetLethalAppearance() => SetAppearance(2, difficultyLethal, ColorDefines.error90Color, ColorDefines.error10Color);

    private void SetAppearance(int sprite, string key, Color foreground, Color background)
    {
        appearanceKey = key;
        if (predictionIconSprites.Length == RequiredSprites && predictionIcon != null)
        {
            predictionIcon.Sprite = predictionIconSprites[sprite];
        }

        if (predictionText != null)
        {
            // With no text for the key, the key itself is shown, so the label is not left null.
            predictionText.Text = LanguageContext.GetScriptText(key, key) ?? key;
            predictionText.Color = foreground;
        }

        // The tint is applied even when the sprite was left alone above, so the icon's colour
        // still carries the verdict.
        predictionIcon?.Color = foreground;
        foreach (Image image in backgroundImages)
        {
            image.Color = background;
        }
    }
}
