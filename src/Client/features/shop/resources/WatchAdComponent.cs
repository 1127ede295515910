/*
 * Builds and fills a single row that offers a currency reward for a video. The blueprint's builder
 * lays out the icon, the text and the button, and stores them on the component. Init then fills in
 * the currency and amount, so it needs a built row to have anything visible to update. No click
 * listener is attached here, so a press does nothing until the holder of the row adds one through
 * the button property.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The resource store's rewarded-video entry: the currency's icon and the amount a video grants, with a play button
/// whose press the list that holds the entry handles.
/// </summary>
public class WatchAdComponent : Component
{
    public const string WatchKey = "watch_ad_title";
    public const string RewardedAmountKey = "watch_ad_rewarded_amount";

    public static readonly Blueprint<WatchAdComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Watch Ad Component", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 8f, 4f);
        WatchAdComponent entry = root.AddComponent<WatchAdComponent>();
        RectTransform row = WindowParts.Row("Reward", rect, 12f, TextAnchor.MiddleLeft);
        entry.itemIcon = UiObjects.Create<Image>("Icon", row, image => image.PreserveAspect = true);
        LayoutElement iconSize = entry.itemIcon.SceneObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred sizes ask the layout for a 64 by 64 icon, whatever the size
        // of the sprite.
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = 64f;
        entry.itemName = WindowParts.Message(row, string.Empty, TextAnchor.MiddleLeft);
        // The label takes the row's spare width, which pushes the button to the far end.
        entry.itemName.SceneObject.GetComponent<LayoutElement>()?.FlexibleWidth = 1f;
        entry.watchAdButton = FlexibleUIButton.Build(new SceneObject("Watch Button", row.SceneObject), ButtonSkinType.Action, ButtonScaleType.Normal, UiTheme.Default);
        entry.watchAdButton.SetText(LanguageContext.GetScriptText(WatchKey, WatchKey));
        return entry;
    }, size: new(1000f, 96f));

    public Image? itemIcon { get; private set; }

    public Label? itemName { get; private set; }

    public FlexibleUIButton? watchAdButton { get; private set; }

    public string? currencySubtype { get; private set; }

    public long rewardAmount { get; private set; }

    /// <summary>Shows what a video grants: the currency's sprite, and the amount with the currency's name.</summary>
    public void Init(string currency, long amount)
    {
        // Currency and amount are kept unformatted, so a reader gets the subtype and number rather
        // than the display text.
        currencySubtype = currency;
        rewardAmount = amount;
        SpriteResourceUtils.LoadCurrencySprite(this, currency, itemIcon, GlobalAssetTrackerSet.Get(true)?.AssetTrackers);
        // Only a null name falls back to the subtype; an empty one is shown as it is.
        string name = LanguageContextHelper.GetCurrencyNameFromMold(currency) ?? currency;
        string format = LanguageContext.GetScriptText(RewardedAmountKey, RewardedAmountKey) ?? RewardedAmountKey;
        // The amount fills {0} and the name {1}. Without a language entry the format is the key
        // itself, which has no placeholders, so neither appears.
        itemName?.Text = StringUtils.SafeFormat(format, FormatUtils.LargeValueFormat(amount), name);
    }

    protected override void Awake()
    {
        base.Awake();
        if (watchAdButton != null)
        {
            SpriteResourceUtils.LoadCommonIconSprite(this, CommonIconType.IconPlay, watchAdButton);
        }
    }
}
