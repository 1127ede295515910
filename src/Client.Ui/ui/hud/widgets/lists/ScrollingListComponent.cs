/*
 * Shows one entry of a carousel and passes its tap to a callback. The carousel calls Init once
 * after instantiating the card, which fills the parts, hooks up the button and copies the
 * carousel's size. SetTimer is separate and optional: it stores an end time and repeats
 * UpdateTimeRemaining each second until that method cancels the repeat itself.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

/// <summary>One card of a carousel: a picture, a name, an optional countdown and what a tap opens.</summary>
public partial class ScrollingListComponent : Component
{
    /// <summary>
    /// Serves as the language key and also as the text shown when the lookup gives null.
    /// </summary>
    public const string endingNowText = "ending_now_text";
    /// <summary>
    /// The repeat is started and cancelled under this one name, so the calls must keep sharing it.
    /// </summary>
    private const string UpdateTimeRemainingCall = "UpdateTimeRemaining";

    public Image? componentImage;
    public Button? componentButton;
    public Label? componentNameText;
    public Label? timertext;
    /// <summary>
    /// In seconds on the server's clock, the same scale as TimerManager.GetServerTimeSeconds.
    /// </summary>
    public long endTime;
    public Action? onClickComponent;
    public HudScrollingListBase? listBase;

    /// <summary>Fills the card and sizes it to the carousel, so that one card fills the view.</summary>
    public void Init(HudScrollingListBase listBase, string? componentName, Sprite? componentSprite, Action? onClickComponent)
    {
        this.listBase = listBase;
        this.onClickComponent = onClickComponent;
        if (componentNameText != null)
        {
            componentNameText.Text = componentName ?? string.Empty;
        }

        if (componentImage != null)
        {
            componentImage.Sprite = componentSprite;
            // Without a sprite the image is switched off, so no blank picture is drawn before a
            // later load supplies one.
            componentImage.Enabled = componentSprite != null;
        }

        // Each call adds the listener, so Init is for a freshly instantiated card, not for
        // refilling one.
        componentButton?.OnClick.AddListener(OnClickComponent);
        if (listBase.Transform is RectTransform list && Transform is RectTransform own)
        {
            // The size is read once here; a later resize of the carousel does not reach the card.
            own.SizeDelta = list.Rect.Size;
            if (GetComponent<LayoutElement>() is { } size)
            {
                size.PreferredWidth = list.Rect.Width;
                size.PreferredHeight = list.Rect.Height;
            }
        }
    }

    public void OnClickComponent() => onClickComponent?.Invoke();

    public void SetTimer(long endTime)
    {
        this.endTime = endTime;
        // Shows the text at once, since the first repeat comes only after a second.
        UpdateTimeRemaining();
        // Drops the repeat of an earlier SetTimer, so that only one runs.
        CancelInvoke(UpdateTimeRemainingCall);
        if (endTime - TimerManager.GetServerTimeSeconds() >= 0)
        {
            InvokeRepeating(UpdateTimeRemainingCall, UpdateTimeRemaining, 1f, 1f);
        }
    }

    /// <summary>Counts down to the end; past it the card says it is ending and stops counting.</summary>
    public void UpdateTimeRemaining()
    {
        long remaining = endTime - TimerManager.GetServerTimeSeconds();
        // Zero still counts as running: with an end of 1000, second 1000 shows 0 remaining and
        // second 1001 gives -1, which switches to the ending text and cancels the repeat.
        if (remaining >= 0)
        {
            if (timertext != null)
            {
                timertext.Text = TimeUtils.GetTimeRemainingShort(remaining);
            }

            return;
        }

        if (timertext != null)
        {
            timertext.Text = LanguageContext.GetScriptText(endingNowText, endingNowText) ?? endingNowText;
        }

        CancelInvoke(UpdateTimeRemainingCall);
    }

    protected override void OnDestroy() => CancelInvoke(UpdateTimeRemainingCall);
}
