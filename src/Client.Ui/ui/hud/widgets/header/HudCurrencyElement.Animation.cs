using System.Numerics;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud.Widgets.Header;

public partial class HudCurrencyElement
{
    public const float CurrencyIconPulseTimeIn = 0.25f;
    public const float CurrencyIconPulseTimeOut = 0.75f;
    public const float CurrencyIconFilltrength = 0.75f;
    public const float CurrencyIconGlowStrength = 0.5f;

    public static readonly Vector3 CurrencyIconPulseScale = new(1.3f, 1.3f, 1.3f);
    public static readonly Vector3 CurrencyIconGlowScale = new(3f, 3f, 3f);
    public static readonly Vector3 IconBounceUp = new(1.3f, 1.3f, 1.3f);
    public static readonly Vector3 IconBounceDown = new(0.8f, 0.8f, 0.8f);

    private const float ChangeStep = 0.25f;
    private const float TextColourHold = 1.25f;
    private const float TextColourBack = 0.5f;

    private Sequence? sequence;

    /// <summary>The running arrival pulse, or null.</summary>
    public Sequence? PulseSequence => sequence;

    /// <summary>The material the icon had as built; every tint goes into a copy of it.</summary>
    public UiMaterial? OriginalIconMaterial => originalIconMaterial;

    /// <summary>
    /// The arrival pulse of the currency trail: the icon swells and glows, then settles back on its own material. A pulse
    /// arriving while one runs stops that one where it stands and starts again from there.
    /// </summary>
    public void PulseIcon()
    {
        if (currencyIcon == null)
        {
            return;
        }

        if (sequence is { IsActive: true })
        {
            sequence.Kill();
        }
        else
        {
            UiMaterial own = OwnIconMaterial(currencyIcon);
            own.SetColor(FillColorProperty, ColorDefines.CurrencyGlow);
            if (currencyIconGlow != null)
            {
                currencyIconGlow.Color = ColorDefines.CurrencyGlow with { A = 0f };
            }
        }

        UiMaterial material = currencyIcon.Material!;
        Sequence pulse = Tweens.Sequence().SetLink(SceneObject);
        sequence = pulse;
        pulse.Insert(0f, currencyIcon.Scale(CurrencyIconPulseScale, CurrencyIconPulseTimeIn))
            .Insert(0f, material.TweenColor(FillColorProperty, ColorDefines.CurrencyGlow with { A = CurrencyIconFilltrength }, CurrencyIconPulseTimeIn))
            .Insert(CurrencyIconPulseTimeIn, currencyIcon.Scale(Vector3.One, CurrencyIconPulseTimeOut))
            .Insert(CurrencyIconPulseTimeIn, material.TweenColor(FillColorProperty, ColorDefines.CurrencyGlow with { A = 0f }, CurrencyIconPulseTimeOut));
        if (currencyIconGlow != null)
        {
            pulse.Insert(0f, currencyIconGlow.Scale(CurrencyIconGlowScale, CurrencyIconPulseTimeIn))
                .Insert(0f, currencyIconGlow.Fade(CurrencyIconGlowStrength, CurrencyIconPulseTimeIn))
                .Insert(CurrencyIconPulseTimeIn, currencyIconGlow.Scale(Vector3.One, CurrencyIconPulseTimeOut))
                .Insert(CurrencyIconPulseTimeIn, currencyIconGlow.Fade(0f, CurrencyIconPulseTimeOut));
        }

        pulse.OnComplete(() =>
        {
            if (currencyIcon != null)
            {
                currencyIcon.Material = originalIconMaterial;
            }

            sequence = null;
        });
    }

    // The change flash: the text (for produced currencies) and the icon's own material take the up or down colour
    // for a moment; the icon bounces. Runs to its end on its own.
    private void PlayChange(bool up, Color resting)
    {
        Color tint = up ? ColorDefines.CurrencyUp : ColorDefines.CurrencyDown;
        Vector3 bounce = up ? IconBounceUp : IconBounceDown;
        Sequence change = Tweens.Sequence().SetLink(SceneObject);
        if (doTextColorChange && currencyText != null)
        {
            change.Insert(0f, currencyText.ColorTo(tint, ChangeStep))
                .Insert(ChangeStep + TextColourHold, currencyText.ColorTo(resting, TextColourBack));
        }

        if (currencyIcon != null)
        {
            UiMaterial material = OwnIconMaterial(currencyIcon);
            change.Insert(0f, currencyIcon.Scale(bounce, ChangeStep, Ease.OutQuad))
                .Insert(0f, material.TweenColor(FillColorProperty, tint with { A = 0.6f }, ChangeStep))
                .Insert(ChangeStep, currencyIcon.Scale(Vector3.One, ChangeStep, Ease.InQuad))
                .Insert(ChangeStep, material.TweenColor(FillColorProperty, new Color(0f, 0f, 0f, 0f), ChangeStep));
        }
    }

    // Icons share their built material; a tint of the shared one would show on every icon that uses it.
    private UiMaterial OwnIconMaterial(Image icon)
    {
        if (icon.Material == null || ReferenceEquals(icon.Material, originalIconMaterial))
        {
            icon.Material = originalIconMaterial?.Clone() ?? new UiMaterial("Currency Icon");
        }

        return icon.Material;
    }
}
