/*
 * Keeps a switch's look and its stored state in step with the toggle control on its node. Awake
 * subscribes to the control and draws the first look without animation. From then on a change of
 * the control's value reaches OnValueChanged, which updates the state, starts the slide, tells
 * ToggleChanged's listeners and reports the click sound. Drawing reads on or off from the control,
 * while the stored state supplies whether the control is interactable, so setting a state from
 * code does not itself switch the control.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A switch drawn from its skin: the handle slides to the right edge and fades in when on. The visuals follow the UI
/// toggle's own value; <see cref="toggleState"/> only decides whether the switch can be used.
/// </summary>
public partial class FlexibleUIToggle : FlexibleUI<FlexibleUIToggleSkin>
{
    private Toggle? toggle;

    public ToggleState toggleState { get; private set; }

    /// <summary>
    /// Shared by the slide and all the fades, which are joined in one sequence and so run side by
    /// side rather than adding up.
    /// </summary>
    public float tweenTime { get; set; } = 0.25f;

    public Label? toggleOnLabel { get; set; }

    public Label? toggleOffLabel { get; set; }

    public Image? background { get; set; }

    public RectTransform? handle { get; set; }

    public Image? handleImage { get; set; }

    public Image? handleOffImage { get; set; }

    public event ToggleChangedDelegate? ToggleChanged;

    public Toggle? Toggle
    {
        get => toggle ??= SceneObject.GetComponent<Toggle>();
        set => toggle = value;
    }

    /// <summary>
    /// Returns the field as it stands, without the lookup the property makes, so it can be null
    /// until the control is wired, looked up or found in Awake.
    /// </summary>
    public Toggle? GetToggle() => toggle;

    /// <summary>Sets the skin and state the switch starts with, before it is created.</summary>
    public void Configure(FlexibleUIToggleSkin? toggleSkin, ToggleState state)
    {
        skin = toggleSkin;
        toggleState = state;
    }

    public static bool GetIsOnFromState(ToggleState state) => state is ToggleState.DisabledOn or ToggleState.ToggledOn;

    public static bool GetIsDisabledFromState(ToggleState state) => state is ToggleState.Disabled or ToggleState.DisabledOn;

    protected override void Awake()
    {
        // A control on the switch's own node wins over a wired one. The listener goes on the
        // instance held here, and OnDestroy removes it from whatever the field holds then, so the
        // control should not be swapped in between.
        toggle = SceneObject.GetComponent<Toggle>() ?? toggle;
        toggle?.OnValueChanged.AddListener(OnValueChanged);
        OnSkinUI();
    }

    protected override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(OnValueChanged);

    public override void OnValidate()
    {
        if (skin is null)
        {
            LogUtils.LogWarning("No skin attached to toggle: " + SceneObject.Name);
        }
    }

    protected override void OnSkinUI()
    {
        if (skin is not null)
        {
            SkinVisibleUI();
        }
    }

    protected virtual void SkinVisibleUI()
    {
        if (skin is not null)
        {
            if (background is { IsDestroyed: false })
            {
                background.Sprite = skin.backgroundImage;
            }

            // A skin without handle sprites keeps the faces' own knob rather than blanking it.
            if (handleImage is { IsDestroyed: false } && skin.handleActiveSprite is not null)
            {
                handleImage.Sprite = skin.handleActiveSprite;
            }

            if (handleOffImage is { IsDestroyed: false } && skin.handleInactiveSprite is not null)
            {
                handleOffImage.Sprite = skin.handleInactiveSprite;
            }
        }

        // Snaps to the control's current value, so a newly skinned switch does not slide into
        // place.
        UpdateSkinGraphics(false);
    }

    // The visual update is always the animated one: callers pass animate, but the switch always slides.
    public void SetToggleState(ToggleState state, bool animate)
    {
        toggleState = state;
        UpdateSkinGraphics(true);
        SetInteractable();
    }

    /// <summary>Turns the switch on or off, keeping whether it is enabled.</summary>
    public void SetToggleState(bool on, bool animate)
    {
        // Bit 2 of the state means enabled and bit 1 means on. The enabled bit is kept and the on
        // bit replaced: 2 turned on becomes 3, while 0 turned on becomes 1 and stays disabled.
        bool enabled = ((byte)toggleState & 2) != 0;
        toggleState = (ToggleState)((enabled ? 2 : 0) | (on ? 1 : 0));
        UpdateSkinGraphics(true);
        SetInteractable();
    }

    protected bool IsOn => Toggle?.IsOn ?? false;

    protected virtual void UpdateSkinGraphics(bool animate)
    {
        if (handleImage is null || handle is null)
        {
            return;
        }

        bool on = IsOn;
        // The end stops are the left and right edges of the parent's rectangle; with no such
        // parent both are 0 and the handle does not travel.
        Rect area = handle.Parent is RectTransform parent ? parent.Rect : default;
        Vector2 position = new(on ? area.XMax : area.X, 0f);
        float onAlpha = on ? 1f : 0f;
        if (animate)
        {
            // Linked to the switch's object, which ties the sequence's lifetime to it.
            Sequence sequence = Tweens.Sequence().SetLink(SceneObject);
            sequence.Join(handleImage.Fade(onAlpha, tweenTime));
            sequence.Join(handle.MoveAnchored(position, tweenTime));
            JoinFade(sequence, toggleOnLabel, onAlpha);
            // The captions cross-fade: at on alpha 1 the off caption goes to 0, and the reverse
            // when off.
            JoinFade(sequence, toggleOffLabel, 1f - onAlpha);
            sequence.Play();
            return;
        }

        SetAlpha(handleImage, onAlpha);
        handle.AnchoredPosition = position;
        SetAlpha(toggleOnLabel, onAlpha);
        SetAlpha(toggleOffLabel, 1f - onAlpha);
    }

    protected void JoinFade(Sequence sequence, Graphic? graphic, float alpha)
    {
        if (graphic is { IsDestroyed: false })
        {
            sequence.Join(graphic.Fade(alpha, tweenTime));
        }
    }

    protected static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic is { IsDestroyed: false })
        {
            // Replaces the alpha alone, so the graphic keeps its theme colour.
            graphic.Color = graphic.Color with { A = alpha };
        }
    }

    private void SetInteractable()
    {
        if (Toggle is { } control)
        {
            control.Interactable = !GetIsDisabledFromState(toggleState);
        }
    }

    private void OnValueChanged(bool on)
    {
        // Taken before the state is overwritten, since listeners receive both the old and the new
        // state.
        ToggleState previous = toggleState;
        SetToggleState(on, false);
        ToggleChanged?.Invoke(previous, toggleState);
        if (skin is not null)
        {
            SharedPlayerUtils.GetPlayerEvents()?.InvokeUIEvent(new ButtonClickEventArgs(skin.buttonSound));
        }
    }
}
