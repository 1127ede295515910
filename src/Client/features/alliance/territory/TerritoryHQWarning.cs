/*
 * Shows a tinted row with a message, a countdown and an info button. The builder makes the
 * widgets, and a caller then sets the wording through SetMessage and the end time through Init.
 * Init registers the component with the shared ticker, which calls Tick every 500 ms until the end
 * time has passed or the component is disabled. After being disabled, the countdown runs again
 * only once Init is called.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>
/// A warning over the left column (a demolition running, the headquarters cut off): a countdown to its end when it
/// has one, and a button that explains it.
/// </summary>
public sealed class TerritoryHQWarning : Component, ITickable
{
    public const long TickFrequencyMS = 500;

    public static readonly Blueprint<TerritoryHQWarning> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory HQ Warning", Build);

    public Label? messageText { get; private set; }

    public Label? remainingTimeText { get; private set; }

    public Button? infoButton { get; private set; }

    /// <summary>Server seconds when the warning's countdown ends; 0 for none.</summary>
    public long endTime { get; private set; }

    public void Init(long end)
    {
        endTime = end;
        Ticker.SafeRemove(TickFrequencyMS, this);
        // When the ticker does not take the registration, one tick is run by hand, so the text
        // still matches the new end time.
        if (!Ticker.TryAdd(TickFrequencyMS, this, true))
        {
            Tick((int)TickFrequencyMS);
        }
    }

    public void SetMessage(string text)
    {
        if (messageText != null)
        {
            messageText.Text = text;
        }
    }

    public void Tick(int tickFrequencyMS)
    {
        // The time left is worked out anew from the server clock, so late or skipped ticks add no
        // drift. With an end time of 1000, a clock at 940 leaves 60 seconds; at 1000 the text is
        // blanked and the ticking stops. An end time of 0 gives a negative rest and ends on the
        // first tick.
        long remaining = endTime - TimerManager.GetServerTimeSeconds();
        if (remainingTimeText != null)
        {
            remainingTimeText.Text = remaining > 0 ? TimeUtils.GetTimeRemaining(remaining) : string.Empty;
        }

        if (remaining <= 0)
        {
            Ticker.SafeRemove(TickFrequencyMS, this);
        }
    }

    protected override void OnDisable() => Ticker.SafeRemove(TickFrequencyMS, this);

    private static TerritoryHQWarning Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TerritoryLayout.Row(root, 8f, 10, 6);
        Image background = root.AddComponent<Image>();
        background.Color = theme.Palette.Error with { A = 0.35f };
        TerritoryHQWarning warning = root.AddComponent<TerritoryHQWarning>();
        RectTransform texts = WindowParts.Column("Texts", rect, 2f);
        // The row does not stretch its children, so this flexible width makes the text column take
        // the spare room and keeps the button at the far end.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        warning.messageText = WindowParts.Text("Message", texts, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        warning.messageText.FontSize = theme.TextSizes.Caption;
        warning.remainingTimeText = WindowParts.Text("Remaining Time", texts, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        warning.remainingTimeText.FontSize = theme.TextSizes.Caption;
        warning.infoButton = WindowParts.Button(rect, "i", ButtonSkinType.ActionSquare, ButtonScaleType.Small, "Info Button");
        return warning;
    }
}
