using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Cities;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>One challenge tier of a profile: the tier's star in its colour and how many times the player earned it.</summary>
public sealed class PlayerProfileChallengeComponent : ZorvikContentSubComponent
{
    public const string challengeTierHeader = "challenge_tier";
    public const string tierInfoText = "tier_info_text";

    /// <summary>The tier colours from bronze to platinum; the entry tier, and any other, is the last.</summary>
    public static readonly IReadOnlyList<Color> TierColours =
        [ColorUtils.FromRGBHex(0x9A6127), ColorUtils.FromRGBHex(0x919191), ColorUtils.FromRGBHex(0xCFA944), ColorUtils.FromRGBHex(0x038B93), ColorUtils.FromRGBHex(0x5C5349)];

    public static readonly Blueprint<PlayerProfileChallengeComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Challenge Tier", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        PlayerProfileChallengeComponent tier = root.AddComponent<PlayerProfileChallengeComponent>();
        tier.challengeTierIcon = UiObjects.Create<Image>("Tier Icon", rect, image =>
        {
            LayoutElement size = image.SceneObject.AddComponent<LayoutElement>();
            size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = 48f;
        });
        tier.infoButton = tier.challengeTierIcon.SceneObject.AddComponent<Button>();
        tier.infoButton.TargetGraphic = tier.challengeTierIcon;
        // The tier's mark is the white star for the tier's colour to tint: a plain square of that colour told nothing.
        // It stays shown while the star comes, since it is the info button's face.
        tier.challengeTierIcon.PreserveAspect = true;
        AddressableUtils.LoadSprite(tier, new AssetReferenceAtlasedSprite(MarkSprites.StarsAtlas, MarkSprites.Star), tier.challengeTierIcon,
            AddressableUtils.GetSpriteTracker(GlobalAssetTrackerSet.Get(true)?.AssetTrackers, true));
        tier.challengeCounterValue = WindowParts.Text("Tier Count", rect, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleCenter);
        return tier;
    });

    public Button? infoButton { get; set; }

    public Image? challengeTierIcon { get; set; }

    public Label? challengeCounterValue { get; set; }

    public int challengeTier { get; private set; }

    public static Color GetTierColour(int tier) => tier is >= 1 and <= 4 ? TierColours[tier - 1] : TierColours[^1];

    public void Init(string counterValue, int tier)
    {
        challengeTier = tier;
        if (challengeCounterValue != null)
        {
            challengeCounterValue.Text = counterValue;
        }

        if (challengeTierIcon != null)
        {
            challengeTierIcon.Color = GetTierColour(tier);
        }
    }

    /// <summary>The tooltip above the icon, naming the tier.</summary>
    public void OnInfoClick()
    {
        if (challengeTierIcon == null)
        {
            return;
        }

        string text = StringUtils.SafeFormat(LanguageContext.GetScriptText(tierInfoText, "{0}"), ChallengeCardUtils.GetChallengeTierText(challengeTier));
        TooltipPanel.ShowTooltip(context, text, LanguageContext.GetScriptText(challengeTierHeader, "Challenge tier"), challengeTierIcon.Transform, TooltipOrientation.Top, true);
    }

    protected override void Awake() => infoButton?.OnClick.AddListener(OnInfoClick);
}
