using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Lists;

/// <summary>The row under an item list: a line of text and one action button.</summary>
public sealed class ItemListActionComponent : ZorvikContentSubComponent
{
    public static readonly Blueprint<ItemListActionComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Item List Action", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(8, 8, 4, 4);
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        ItemListActionComponent action = root.AddComponent<ItemListActionComponent>();
        action.label = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        action.label.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        action.button = FlexibleUIButton.Build(new SceneObject("Action Button", root), ButtonSkinType.Primary, ButtonScaleType.Normal, UiTheme.Default);
        return action;
    });

    public Label? label;
    public FlexibleUIButton? button;

    public void Init(IPanelContext? panelContext, string text, string buttonText, bool buttonEnabled)
    {
        SetContext(panelContext);
        label?.Text = text;
        button?.SetText(buttonText);
        button?.SetButtonType(buttonEnabled ? ButtonType.Default : ButtonType.Disabled, false);
    }

    /// <summary>The look of an action that costs nothing: no currency icon.</summary>
    public void SetFreeCompleteButtonStyle()
    {
        button?.SetSkin(ButtonSkinType.Positive, button.buttonType, ButtonScaleType.Normal, false);
        button?.iconContainer?.SetActive(false);
    }

    /// <summary>The look of an action paid in premium currency, with its icon; whether it is affordable does not change it.</summary>
    public void SetPremiumButtonStyle(bool canAfford)
    {
        button?.SetSkin(ButtonSkinType.Premium, button.buttonType, ButtonScaleType.Normal, false);
        SetPremiumCurrencyIcon();
    }

    /// <summary>The premium currency's sprite on the button, loaded through the panel's asset trackers.</summary>
    public void SetPremiumCurrencyIcon()
    {
        if (Context == null)
        {
            LogUtils.LogWarning("Context not set.");
            return;
        }

        CurrencyButtonIcon.Load(button, Zorvikar.Client.Data.Model.Converters.CurrencyType.VuveRazevidi, Context.AssetTrackers, this);
        if (button?.icon is { Sprite: not null })
        {
            button.iconContainer?.SetActive(true);
        }
    }
}
