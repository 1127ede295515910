/*
 * Fills the information column of a challenge's page from a carousel card. Build creates the icon
 * and labels; Init then takes a card, loads its art and copies title and category with their
 * colours off the card's own labels, while the description comes from the challenge. An unfinished
 * challenge gets a repeating UpdateDuration call, which reads the card field afresh at each tick
 * and cancels itself once the end time is reached. CleanUp has to be called when the page is left,
 * to stop a countdown that still has time to run.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The challenge's art, name, category and description, and how long it has left, to start or to end, once a second.</summary>
public sealed class ChallengeExpandedInfoComponent : ZorvikContentSubComponent
{
    /// <summary>
    /// The repeating call is registered, looked up and cancelled under this name, so all of these
    /// uses must keep sharing it.
    /// </summary>
    public const string UpdateCall = "UpdateDuration";
    public const float IconSize = 160f;

    public Image? challengeIcon { get; set; }

    public Label? durationText { get; set; }

    public Label? titleText { get; set; }

    public Label? categoryText { get; set; }

    public Label? descriptionsText { get; set; }

    public ChallengeCarouselCardComponent? card { get; private set; }

    public static ChallengeExpandedInfoComponent Build(RectTransform parent)
    {
        ChallengeExpandedInfoComponent info = parent.SceneObject.AddComponent<ChallengeExpandedInfoComponent>();
        info.challengeIcon = UiObjects.Create<Image>("Challenge Icon", parent);
        info.challengeIcon.RaycastTarget = false;
        info.challengeIcon.PreserveAspect = true;
        // The art in its own colours (tinted with the frame's colour it was dark on the dark page), shown once it has come.
        info.challengeIcon.Color = Color.White;
        info.challengeIcon.Enabled = false;
        LayoutElement iconSize = info.challengeIcon.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinHeight = iconSize.PreferredHeight = IconSize;
        info.titleText = WindowParts.Text("Title", parent, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        info.categoryText = WindowParts.Message(parent, string.Empty, TextAnchor.MiddleLeft);
        info.durationText = WindowParts.Message(parent, string.Empty, TextAnchor.MiddleLeft);
        info.descriptionsText = WindowParts.Message(parent, string.Empty, TextAnchor.UpperLeft);
        return info;
    }

    public void Init(ChallengeCarouselCardComponent shown, IPanelContext? panelContext)
    {
        SetContext(panelContext);
        card = shown;
        SpriteResourceUtils.LoadChallengeSprite(this, shown.challenge, challengeIcon, AssetTrackers, false);
        SetTextElements();
    }

    public void CleanUp() => CancelInvoke(UpdateCall);

    private void SetTextElements()
    {
        if (card?.challenge is not { } challenge)
        {
            return;
        }

        if (durationText != null)
        {
            if (challenge.IsFinished())
            {
                // A finished challenge needs no ticking: a countdown left from an earlier card is
                // stopped, and the card's timer text is copied once, or the label emptied if the
                // card has none.
                CancelInvoke(UpdateCall);
                durationText.Text = card.timeContainer?.timerText?.Text ?? string.Empty;
            }
            else if (!IsInvoking(UpdateCall))
            {
                // Fills the label at once, as the first repeat comes a second later; the check
                // above keeps a second repeat from being registered over a running one.
                UpdateDuration();
                InvokeRepeating(UpdateCall, UpdateDuration, 1f, 1f);
            }

            // Before the start the colour comes from the card's countdown label, afterwards from
            // its timer label; if that label is missing, the present colour stays.
            durationText.Color = (challenge.IsFuture() ? card.countdownContainer?.countdownText : card.timeContainer?.timerText)?.Color ?? durationText.Color;
        }

        (Label? cardTitle, Label? cardCategory) = (card.headerContainer?.titleText, card.headerContainer?.categoryText);
        Copy(cardTitle, titleText);
        Copy(cardCategory, categoryText);
        if (descriptionsText != null)
        {
            descriptionsText.Text = challenge.GetChallengeDescription() ?? string.Empty;
        }
    }

    // A coming challenge counts down to its start; from then on, to its end, where the countdown stops on its fixed text.
    private void UpdateDuration()
    {
        if (card?.challenge is not { } challenge || durationText == null)
        {
            return;
        }

        long now = TimerManager.GetServerTimeSeconds();
        if (now < challenge.EndTime)
        {
            // With a start at 1000 and an end at 5000, a time of 400 gives 600 seconds while the
            // challenge is still future, and a time of 1500 gives 3500.
            durationText.Text = TimeUtils.GetTimeRemaining((challenge.IsFuture() ? challenge.StartTime : challenge.EndTime) - now);
            return;
        }

        CancelInvoke(UpdateCall);
        durationText.Text = ChallengeCardTexts.Text(ChallengeCardTexts.endingNowText);
    }

    private static void Copy(Label? from, Label? to)
    {
        if (from != null && to != null)
        {
            (to.Text, to.Color) = (from.Text, from.Color);
        }
    }
}
