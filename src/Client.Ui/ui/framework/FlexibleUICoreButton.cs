using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The skinnable button every kind of game button derives from. Its skin gives sprite, border, decor, colours and
/// per-state look; its type picks the skin's disabled look and whether it can be clicked. A click raises the
/// button's own sound on the hub.
/// </summary>
public abstract class FlexibleUICoreButton : FlexibleUI<FlexibleUIButtonSkin>, ISpriteIconTarget
{
    private Button? button;
    private Image? image;

    public ButtonType buttonType { get; private set; }

    public ButtonSound buttonSound { get; set; }

    public Image? border { get; set; }

    public Image? pattern { get; set; }

    public Image? gradient { get; set; }

    public Image? buttonDecor { get; set; }

    /// <summary>The skin the button was created with, which <see cref="RestoreInitialSkin"/> returns to.</summary>
    public FlexibleUIButtonSkin? initialSkin { get; private set; }

    /// <summary>False after <see cref="DisableBorder"/>: a skin with a border sprite then leaves the border hidden.</summary>
    public bool restoreBorderState { get; private set; } = true;

    /// <summary>The clickable part; found on the button's own node when nothing was wired.</summary>
    public Button? Button
    {
        get => button ??= SceneObject.GetComponent<Button>();
        set => button = value;
    }

    /// <summary>The button's face; found on its own node or under it when nothing was wired.</summary>
    public Image? Image
    {
        get => image ??= SceneObject.GetComponent<Image>() ?? SceneObject.GetComponentInChildren<Image>();
        set => image = value;
    }

    public Button? GetButton() => button;

    /// <summary>Stores the type without redrawing, for a caller that gives the button a new skin next.</summary>
    internal void StoreButtonType(ButtonType type) => buttonType = type;

    /// <summary>Sets the skin, type and sound the button is created with; the skin becomes its initial skin.</summary>
    public void Configure(FlexibleUIButtonSkin? buttonSkin, ButtonType type = ButtonType.Default, ButtonSound sound = ButtonSound.Primary)
    {
        skin = buttonSkin;
        buttonType = type;
        buttonSound = sound;
    }

    protected override void Awake()
    {
        initialSkin = skin;
        button = SceneObject.GetComponent<Button>() ?? button;
        if (image is null && button?.TargetGraphic is Image target)
        {
            image = target;
        }

        button?.OnClick.AddListener(OnClick);
        OnSkinUI();
    }

    protected override void OnDisable() => OnSkinUI();

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);

    protected override void OnSkinUI()
    {
        if (buttonType == ButtonType.Hidden || skin is null)
        {
            return;
        }

        FlexibleUIButtonSkin look = skin.disabledSkin is { } disabled && (buttonType == ButtonType.Disabled || Button is { Interactable: false })
            ? disabled
            : skin;
        if (Button is { } clickable)
        {
            switch (clickable.Transition)
            {
                case Transition.ColorTint:
                    clickable.Colors = look.colorBlock;
                    break;
                case Transition.SpriteSwap:
                    clickable.SpriteState = look.spriteState;
                    break;
            }
        }

        DrawFace(look);
    }

    /// <summary>Stores the type and draws the skin's disabled look for Disabled; the state colours and sprites stay.</summary>
    public void SetButtonType(ButtonType type, bool interactDisabledButton)
    {
        buttonType = type;
        // A button without a skin has nothing to draw, but a disabled one must still refuse clicks.
        if (Button is { } clickable)
        {
            clickable.Interactable = type != ButtonType.Disabled || interactDisabledButton;
        }

        if (skin is null)
        {
            return;
        }

        FlexibleUIButtonSkin look = type == ButtonType.Disabled && skin.disabledSkin is { } disabled ? disabled : skin;
        DrawFace(look);
    }

    /// <summary>
    /// Takes the store's skin of that kind and scale (None keeps the current scale). The Disabled kind makes the button
    /// Disabled; a kind without a skin keeps the current one.
    /// </summary>
    public void SetSkin(ButtonSkinType skinType, ButtonType type, ButtonScaleType scale, bool interactDisabledButton)
    {
        if (scale == ButtonScaleType.None && skin is not null)
        {
            scale = skin.buttonScaleType;
        }

        GlobalButtonSkinResourceManager? store = GlobalButtonSkinResourceManager.Instance;
        if (store is null)
        {
            return;
        }

        FlexibleUIButtonSkin? found = store.GetButtonSkin(skinType, scale);
        ButtonType effective = skinType == ButtonSkinType.Disabled ? ButtonType.Disabled : type;
        if (found is null)
        {
            SetButtonType(effective, interactDisabledButton);
            return;
        }

        buttonType = effective;
        if (Button is { } clickable)
        {
            clickable.Interactable = effective != ButtonType.Disabled || interactDisabledButton;
        }

        SetSkin(found);
    }

    /// <summary>Returns to the skin the button was created with, enabling a disabled button again when asked.</summary>
    public void RestoreInitialSkin(ButtonType type, bool autoEnableButton)
    {
        if (initialSkin is null)
        {
            return;
        }

        if (type != ButtonType.Disabled && buttonType == ButtonType.Disabled && autoEnableButton && Button is { } clickable)
        {
            clickable.Interactable = true;
        }

        if (!ReferenceEquals(skin, initialSkin))
        {
            buttonType = type;
            SetSkin(initialSkin);
        }
        else if (type != buttonType)
        {
            SetButtonType(type, false);
        }
    }

    public void DisableBorder()
    {
        restoreBorderState = false;
        if (border is { IsDestroyed: false })
        {
            border.Enabled = false;
        }
    }

    public void EnableBorder()
    {
        restoreBorderState = true;
        if (border is { IsDestroyed: false })
        {
            border.Enabled = true;
        }
    }

    /// <summary>Colours the button's own content (labels, icons) from <paramref name="look"/>; the base has none.</summary>
    public virtual void UpdateContent(FlexibleUIButtonSkin look)
    {
    }

    /// <summary>
    /// Shows <paramref name="sprite"/> as the button's icon and remembers the GUID and sub-object of
    /// <paramref name="reference"/> (both forgotten for a null reference); a button whose icon image is gone only forgets.
    /// </summary>
    public abstract void SetIcon(Sprite? sprite, AssetReference? reference);

    /// <summary>True when the icon image shows a sprite that came from the asset <paramref name="guid"/> (never null) and sub-object <paramref name="name"/>.</summary>
    public abstract bool HasIcon(string? guid, string? name);

    private void DrawFace(FlexibleUIButtonSkin look)
    {
        if (Image is { IsDestroyed: false } face)
        {
            face.Sprite = look.buttonSprite;
            face.Color = look.buttonColour;
        }

        if (border is { IsDestroyed: false })
        {
            if (look.borderSprite is null)
            {
                border.Enabled = false;
            }
            else
            {
                if (restoreBorderState)
                {
                    border.Enabled = true;
                }

                border.Sprite = look.borderSprite;
            }
        }

        if (buttonDecor is { IsDestroyed: false })
        {
            buttonDecor.Sprite = look.decorSprite;
        }

        if (pattern is { IsDestroyed: false })
        {
            pattern.Color = look.patternColour;
        }

        if (gradient is { IsDestroyed: false })
        {
            gradient.Color = look.gradientColour;
        }

        UpdateContent(look);
    }

    private void OnClick() => SharedPlayerUtils.GetPlayerEvents()?.InvokeUIEvent(new ButtonClickEventArgs(buttonSound));
}
