/*
 * Holds the shared timings and scales that the objectives reward icon builds its idle and claim
 * tweens from, in seconds and multiples of normal size.
 */
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Hud.Widgets.Objectives;

/// <summary>The timings and sizes of the objectives widget's reward animations.</summary>
public static class HudQuestDefines
{
    public const float RewardIdleFadeTime = 0.3f;
    /// <summary>
    /// Appended after swell and settle, so one idle loop lasts 0.3 + 0.3 + 4.0 = 4.6 seconds.
    /// </summary>
    public const float RewardIdleWaitTime = 4.0f;
    public const float RewardIdleScale = 1.2f;
    public const float RewardIdleFade = 0.7f;
    public const float RewardClaimFadeTime = 0.3f;
    public const float RewardClaimScale = 1.3f;

    public static readonly WaitForSeconds WaitRewardClaimFadeTime = new(RewardClaimFadeTime);
}
