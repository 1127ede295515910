/*
 * Shows the span of ranks that earns one reward and opens that reward in a tooltip when tapped.
 * The blueprint takes its row from ChallengeParts.TapLine and stores the parts on the component,
 * and Init then fills them for one bonus. A tap reads the bonus that Init stored, and disabling
 * the component closes the tooltip again.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>One position-reward bracket of a challenge's ranking, its reward in a tooltip on a tap.</summary>
public sealed class ChallengeRankedPositionComponent : ZorvikContentSubComponent
{
    public const string positionRewardInfo = "position_reward_info_text";

    public static readonly Blueprint<ChallengeRankedPositionComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Challenge Ranked Position", root =>
    {
        (Button button, _, Image chest, Label value) = ChallengeParts.TapLine(root, "Position Value");
        // The value brings its own line breaks, so wrapping is off to keep a range such as
        // "11-100" on one line.
        value.WordWrap = false;
        ChallengeRankedPositionComponent bracket = root.AddComponent<ChallengeRankedPositionComponent>();
        (bracket.positionButton, bracket.chestPositionIcon, bracket.positionValue) = (button, chest, value);
        return bracket;
    });

    public Image? chestPositionIcon { get; set; }

    public Label? positionValue { get; set; }

    public Button? positionButton { get; set; }

    public ChallengePositionBonus? positionBonus { get; private set; }

    public TooltipPanel? tooltipPopup { get; private set; }

    /// <summary>The bracket's positions as shown after the rank caption: the one position, or the first "-" the last.</summary>
    public static string GetPositionText(ChallengePositionBonus bonus)
    {
        // MaxPosition is written first: 4 with a MinPosition of 10 gives "4-10", while 1 and 1
        // gives just "1".
        string text = bonus.MaxPosition.ToString(CultureInfo.InvariantCulture);
        return bonus.MinPosition == bonus.MaxPosition ? text : text + "-" + bonus.MinPosition.ToString(CultureInfo.InvariantCulture);
    }

    public void Init(IPanelContext? context, ChallengePositionBonus bonus)
    {
        // The context is set first because the sprite loading below reads its asset trackers and a
        // later tap passes it to the tooltip.
        SetContext(context);
        positionBonus = bonus;
        if (positionValue != null)
        {
            positionValue.Text = LanguageContext.GetScriptText(TextUtils.rankUppercaseText, "RANK") + "\n \n" + GetPositionText(bonus);
        }

        if (chestPositionIcon != null)
        {
            SpriteResourceUtils.LoadUIElementSprite(this, UIElementType.BasicCrate, chestPositionIcon, Context?.AssetTrackers);
        }
    }

    public void OnPositionClick()
    {
        tooltipPopup = ChallengeRewardTooltip.Show(Context, positionRewardInfo, positionBonus?.Reward, SceneObject.Transform);
    }

    /// <summary>
    /// The handler is attached here and not in Init, so calling Init again for another bonus
    /// doesn't add a second one.
    /// </summary>
    protected override void Awake() => positionButton?.OnClick.AddListener(OnPositionClick);

    protected override void OnDisable()
    {
        // The tooltip belongs to the shared controller and not to this row, so hiding the row has
        // to close it explicitly.
        ChallengeRewardTooltip.Close();
        tooltipPopup = null;
    }
}
