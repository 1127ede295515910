using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Gauges;

/// <summary>
/// The ring of a store gauge: a radially filled circle that turns orange past nine tenths, with caps at the arc's end
/// that take the warning colour there and go when the store is full.
/// </summary>
public abstract class StoredGauge : Component
{
    /// <summary>A store past this fraction is nearly full.</summary>
    public const float WarningFill = 0.9f;

    public const string TotalCurrencyStoredKey = "total_currency_stored";

    public Image? icon { get; set; }

    public Image? circle { get; set; }

    public Sprite? blueCircle { get; set; }

    public Sprite? orangeCircle { get; set; }

    public SceneObject? endCapRotateObject { get; set; }

    public Image?[]? caps { get; set; }

    public Color normalColour { get; set; } = Color.White;

    public Color warningColour { get; set; } = Color.White;

    public RichLabel? totalText { get; set; }

    public Image? missionAlert { get; set; }

    public static float Map(float value, float minIn, float maxIn, float minOut, float maxOut) =>
        (maxOut - minOut) * (value - minIn) / (maxIn - minIn) + minOut;

    /// <summary>Shows <paramref name="amount"/> of <paramref name="capacity"/> on the ring.</summary>
    protected void SetRing(long amount, long capacity)
    {
        // A capacity of 0 has no fraction: it shows as an empty ring with normal caps rather than a NaN fill.
        var fill = capacity == 0 ? 0f : (float)amount / capacity;
        if (circle is { IsDestroyed: false })
        {
            circle.FillAmount = fill;
        }

        SetCircleSprite(blueCircle);

        if (endCapRotateObject is { IsDestroyed: false })
        {
            var degrees = capacity == 0 ? 360f : 360f - amount * 360f / capacity;
            endCapRotateObject.Transform.EulerAngles = new System.Numerics.Vector3(0f, 0f, degrees);
        }

        SetActive(missionAlert, false);
        SetCaps(normalColour, visible: true);
        if (fill > WarningFill)
        {
            SetCaps(warningColour, visible: true);
            SetCircleSprite(orangeCircle);
            SetActive(missionAlert, true);
        }

        if (fill >= 1f)
        {
            SetCaps(null, visible: false);
        }
    }

    protected void SetCircleSprite(Sprite? sprite)
    {
        if (circle is { IsDestroyed: false })
        {
            circle.Sprite = sprite;
        }
    }

    /// <summary>The text of "total_currency_stored" filled with <paramref name="name"/>, in upper case as a whole, the name too.</summary>
    protected static string TotalStoredText(string? name) =>
        StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(TotalCurrencyStoredKey, null) ?? string.Empty, name).ToUpper(CultureInfo.CurrentCulture);

    protected static void SetText(RichLabel? label, string text)
    {
        if (label is { IsDestroyed: false })
        {
            label.Text = text;
        }
    }

    protected static void SetActive(Graphic? graphic, bool active)
    {
        if (graphic is { IsDestroyed: false })
        {
            graphic.SceneObject.SetActive(active);
        }
    }

    /// <summary>Shows or hides every cap, colouring it when a colour is given.</summary>
    private void SetCaps(Color? colour, bool visible)
    {
        foreach (var cap in caps ?? [])
        {
            if (cap is not { IsDestroyed: false })
            {
                continue;
            }

            if (colour is { } c)
            {
                cap.Color = c;
            }

            cap.SceneObject.SetActive(visible);
        }
    }
}
