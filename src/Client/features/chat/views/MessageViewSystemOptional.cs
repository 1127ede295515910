using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>
/// The extras of an alliance notice's row: the alliance's emblem beside the text and one action button under it. The
/// emblem and the icon are made on first use and kept for the row's life; the button is hidden until a line asks
/// for it. Every part may be missing.
/// </summary>
public class MessageViewSystemOptional : ZorvikContentSubComponent
{
    public SceneObject? actionButtonContainer;
    public FlexibleUIButton? actionButton;
    public Label? actionButtonText;
    public RectTransform? iconTransform;
    public Blueprint<AllianceEmblemElement>? allianceEmblemBlueprint;

    private AllianceEmblemElement? allianceEmblem;
    private Image? iconImage;

    public AllianceEmblemElement? AllianceEmblem => allianceEmblem;

    public Image? IconImage => iconImage;

    /// <summary>Shows the alliance's packed emblem in the icon's place.</summary>
    public void SetAllianceEmblem(int icon)
    {
        if (allianceEmblem == null)
        {
            if (allianceEmblemBlueprint == null || iconTransform == null)
            {
                return;
            }

            allianceEmblem = allianceEmblemBlueprint.Instantiate(iconTransform.SceneObject);
        }

        allianceEmblem.Init(context, icon);
        allianceEmblem.SceneObject.SetActive(true);
        iconTransform?.SceneObject.SetActive(true);
    }

    /// <summary>Hides the emblem; its place goes with it, so that a notice without one is centred on the whole row.</summary>
    public void HideAllianceEmblem()
    {
        allianceEmblem?.SceneObject.SetActive(false);
        iconTransform?.SceneObject.SetActive(false);
    }

    /// <summary>The icon image beside the emblem, made once and kept; it stays disabled until it is given a sprite.</summary>
    public Image? EnsureIconImage()
    {
        if (iconImage == null && iconTransform != null)
        {
            iconImage = UiObjects.Create<Image>("Icon", iconTransform, image => image.RectTransform.Stretch());
            iconImage.PreserveAspect = true;
            iconImage.RaycastTarget = false;
            iconImage.Enabled = false;
        }

        return iconImage;
    }

    public void HideTitleIcon() => iconImage?.Enabled = false;

    /// <summary>Shows the button with <paramref name="buttonText"/>, in its default look when enabled and its disabled look when not.</summary>
    public void TryActivateButtonContainer(string buttonText, bool enabled)
    {
        if (actionButtonText != null)
        {
            actionButtonText.Text = buttonText;
        }
        else
        {
            actionButton?.SetText(buttonText);
        }

        if (actionButton != null)
        {
            ButtonUtils.ChangeButtonType(actionButton, enabled ? ButtonType.Default : ButtonType.Disabled);
        }

        if (actionButtonContainer is { ActiveSelf: false } container)
        {
            container.SetActive(true);
        }
    }

    public void TryActivateRallyButtonContainer(string buttonText) => TryActivateButtonContainer(buttonText, true);

    /// <summary>Every row starts without a button.</summary>
    public void HideButtonContainer()
    {
        if (actionButtonContainer is { ActiveSelf: true } container)
        {
            container.SetActive(false);
        }
    }
}
