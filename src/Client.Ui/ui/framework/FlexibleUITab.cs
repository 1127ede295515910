using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A tab drawn from its skin in one of four states; its state changes only through <see cref="SetTabState"/>, which the
/// tab container drives. A notification tab carries a count badge.
/// </summary>
public partial class FlexibleUITab : FlexibleUI<FlexibleUITabSkin>
{
    private Image? image;
    private Button? button;

    public TabState tabState { get; private set; }

    public Label? titleText { get; set; }

    public Image? border { get; set; }

    public Image? gradient { get; set; }

    public Image? pattern { get; set; }

    public HorizontalLayoutGroup? horizontalLayoutGroup { get; set; }

    public Image? iconImage { get; set; }

    public TabType tabType { get; set; }

    /// <summary>The badge in use; it becomes <see cref="hudNotificationObject"/> once the tab's badge settings check.</summary>
    public HUDNotification? hudNotification { get; private set; }

    public HUDNotification? hudNotificationObject { get; set; }

    public RectTransform? hudNotificationTransform { get; set; }

    /// <summary>The tab's face; found on its own node or under it when nothing was wired.</summary>
    public Image? Image
    {
        get => image ??= SceneObject.GetComponent<Image>() ?? SceneObject.GetComponentInChildren<Image>();
        set => image = value;
    }

    public Button? Button
    {
        get => button ??= SceneObject.GetComponent<Button>();
        set => button = value;
    }

    /// <summary>Sets the state the tab starts in, before it is created; later changes go through <see cref="SetTabState"/>.</summary>
    public void Configure(FlexibleUITabSkin? tabSkin, TabState state)
    {
        skin = tabSkin;
        tabState = state;
    }

    protected override void Awake()
    {
        button = SceneObject.GetComponent<Button>() ?? button;
        button?.OnClick.AddListener(OnClick);
        CheckTabType();
        OnSkinUI();
    }

    protected override void OnDisable() => OnSkinUI();

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);

    public override void OnValidate()
    {
        if (skin is null && SceneObject.Transform.Parent is not null)
        {
            LogUtils.LogWarning("No skin attached to tab: " + SceneObject.Name);
        }
    }

    protected override void OnSkinUI()
    {
        if (skin is not null)
        {
            UpdateSkinGraphics();
        }
    }

    /// <summary>Moves the tab to <paramref name="state"/>; only an unselected or visually disabled tab can be clicked afterwards.</summary>
    public void SetTabState(TabState state)
    {
        if (state == tabState)
        {
            return;
        }

        tabState = state;
        UpdateSkinGraphics();
        if (Button is { } clickable)
        {
            clickable.Interactable = state is TabState.VisuallyDisabled or TabState.EnabledUnselected;
        }
    }

    public TabState GetTabState() => tabState;

    public TabType GetTabType() => tabType;

    public Button? GetButton() => Button;

    public void SetTitleText(string text)
    {
        if (CheckTitle())
        {
            titleText!.Text = text;
        }
    }

    public void SetTitleTextColor(Color colour)
    {
        if (CheckTitle())
        {
            titleText!.Color = colour;
        }
    }

    public void SetTitleTextActive(bool active)
    {
        if (CheckTitle())
        {
            titleText!.SceneObject.SetActive(active);
        }
    }

    public bool HasTitleText() => titleText is { IsDestroyed: false };

    public Label? GetTitleText() => titleText;

    public void SetContentAlignment(TextAnchor alignment)
    {
        if (horizontalLayoutGroup is { IsDestroyed: false })
        {
            horizontalLayoutGroup.ChildAlignment = alignment;
        }
    }

    /// <summary>Draws the tab with the skin of its state: the disabled skin for both disabled states, the unselected skin when unselected.</summary>
    protected virtual void UpdateSkinGraphics()
    {
        if (skin is null)
        {
            return;
        }

        FlexibleUITabSkin look = EffectiveSkin(skin, tabState);
        if (Button is { } clickable)
        {
            switch (clickable.Transition)
            {
                case Transition.ColorTint:
                    clickable.Colors = tabState == TabState.EnabledSelected ? Flat(look.colorBlock.NormalColor) : look.colorBlock;
                    break;
                case Transition.SpriteSwap:
                    clickable.SpriteState = look.spriteState;
                    break;
            }
        }

        if (Image is { IsDestroyed: false } face)
        {
            face.Sprite = look.buttonSprite;
            face.Color = look.buttonColour;
        }

        if (Button is { } target)
        {
            target.Interactable = tabState != TabState.Disabled;
        }

        if (border is { IsDestroyed: false })
        {
            border.Color = look.borderColour;
            if (look.borderSprite is not null)
            {
                border.Enabled = true;
                border.Sprite = look.borderSprite;
            }
        }

        if (pattern is { IsDestroyed: false })
        {
            pattern.Color = look.patternColour;
        }

        if (gradient is { IsDestroyed: false })
        {
            gradient.Color = look.gradientColour;
        }

        if (titleText is { IsDestroyed: false })
        {
            titleText.Color = look.textColour;
        }

        if (iconImage is { IsDestroyed: false })
        {
            iconImage.Color = tabState == TabState.EnabledSelected ? Color.White : look.textColour;
        }
    }

    /// <summary>The skin drawn in <paramref name="state"/>; one level only, a state skin's own state skins are not followed.</summary>
    public static FlexibleUITabSkin EffectiveSkin(FlexibleUITabSkin skin, TabState state) => state switch
    {
        TabState.Disabled or TabState.VisuallyDisabled when skin.disabledSkin is not null => skin.disabledSkin,
        TabState.EnabledUnselected when skin.unselectedSkin is not null => skin.unselectedSkin,
        _ => skin,
    };

    // A selected tab shows no hover or press feedback: every state gets the normal colour, at once.
    private static ColorBlock Flat(Color normal)
    {
        Color c = Quantise(normal);
        return new ColorBlock(c, c, c, c, c, 1f, 0f);
    }

    private static Color Quantise(Color c) =>
        Color.FromBytes(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private bool CheckTitle()
    {
        if (titleText is null || titleText.IsDestroyed)
        {
            LogUtils.LogError("FlexibleUITab titleText is null on " + SceneObject.Name + ". Assign a reference in the inspector before changing title text.");
            return false;
        }

        return true;
    }

    private void OnClick() =>
        SharedPlayerUtils.GetPlayerEvents()?.InvokeUIEvent(new ButtonClickEventArgs(skin?.buttonSound ?? ButtonSound.None));
}
