using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>How long ago a finished challenge ended, or the time left of a running one, once a second.</summary>
public sealed class ChallengeCardTimeContainer : ChallengeCardComponentBase
{
    public const string UpdateCall = nameof(UpdateCurrentChallengeEndTime);

    public Label? timerText { get; set; }

    public SceneObject? timerIconContainer { get; set; }

    public override bool IsValid() => true;

    public override void InitComponents()
    {
        if (card?.challenge is not { } challenge || challenge.IsFuture())
        {
            return;
        }

        if (challenge.IsFinished())
        {
            timerIconContainer?.SetActive(false);
            if (timerText != null)
            {
                timerText.Text = StringUtils.SafeFormat(ChallengeCardTexts.Text(ChallengeCardTexts.endedAgo), SharedChallengeUtils.GetTimeSince(challenge.EndTime));
            }

            return;
        }

        timerIconContainer?.SetActive(true);
        if (timerIconContainer?.GetComponent<Image>() is { Sprite: null } clock)
        {
            SpriteResourceUtils.LoadCommonIconSprite(this, CommonIconType.IconTime, clock, Context?.AssetTrackers);
        }

        // A card set up under a hidden window shows its time at once and starts ticking when shown (OnEnable).
        if (!IsActiveAndEnabled)
        {
            UpdateCurrentChallengeEndTime();
            return;
        }

        if (!IsInvoking(UpdateCall))
        {
            UpdateCurrentChallengeEndTime();
            InvokeRepeating(UpdateCall, UpdateCurrentChallengeEndTime, 1f, 1f);
        }
    }

    public override void OnCleanUp() => CancelInvoke(UpdateCall);

    // A card set up while its window was still hidden could not start its repeating call: it starts once shown.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (card != null && IsValid())
        {
            InitComponents();
        }
    }

    public void UpdateCurrentChallengeEndTime()
    {
        if (card?.challenge is not { } challenge || timerText == null)
        {
            return;
        }

        long now = TimerManager.GetServerTimeSeconds();
        if (now < challenge.EndTime)
        {
            timerText.Text = TimeUtils.GetTimeRemaining(challenge.EndTime - now);
            return;
        }

        CancelInvoke(UpdateCall);
        timerText.Text = ChallengeCardTexts.Text(ChallengeCardTexts.endingNowText);
    }
}
