using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The time left before a challenge that has not started begins, once a second until it does.</summary>
public sealed class ChallengeCardCountdownContainer : ChallengeCardComponentBase
{
    public const string UpdateCall = nameof(UpdateFutureChallengeStartTime);

    public Label? countdownText { get; set; }

    public override bool IsValid() => card?.challenge?.IsFuture() == true;

    public override void InitComponents()
    {
        if (IsInvoking(UpdateCall))
        {
            return;
        }

        UpdateFutureChallengeStartTime();
        if (card?.challenge?.IsFuture() == true)
        {
            InvokeRepeating(UpdateCall, UpdateFutureChallengeStartTime, 1f, 1f);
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

    public void UpdateFutureChallengeStartTime()
    {
        if (card?.challenge is not { } challenge || countdownText == null)
        {
            return;
        }

        long now = TimerManager.GetServerTimeSeconds();
        if (now < challenge.StartTime)
        {
            countdownText.Text = TimeUtils.GetTimeRemaining(challenge.StartTime - now);
            return;
        }

        CancelInvoke(UpdateCall);
        countdownText.Text = ChallengeCardTexts.Text(ChallengeCardTexts.startingNowText);
    }
}
