using System.Collections;
using System.Globalization;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>The chapter's progress: its objectives done over those it asks, and the chapter reward, lit once it can be claimed.</summary>
public class ObjectiveChapeterProgressContainerComponent : Component
{
    public Slider? progressSlider { get; set; }

    public Label? progressText { get; set; }

    /// <summary>The chapter reward button; the header binds it.</summary>
    public FlexibleUIButton? button { get; set; }

    /// <summary>Where the reward tooltip points.</summary>
    public Transform? rewardIconTransform { get; set; }

    public Image? completeGlow { get; set; }

    /// <summary>The box's face, its edge and the bar along its top, tinted by whether the chapter can be claimed.</summary>
    public Image? backgroundImage { get; set; }

    public Image? borderImage { get; set; }

    public Image? topBarImage { get; set; }

    /// <summary>The chapter's chest: open once the chapter can be claimed.</summary>
    public Image? chestImage { get; set; }

    public UIElementType chestClosedSprite { get; set; } = UIElementType.BasicCrate;

    public UIElementType chestOpenSprite { get; set; } = UIElementType.BasicCrateOpen;

    /// <summary>What the box says once the chapter can be claimed, and what it says until then.</summary>
    public SceneObject[] chapterCompletedTexts { get; set; } = [];

    public SceneObject[] chapterIncompleteTexts { get; set; } = [];

    /// <summary>The chest sprite shown now.</summary>
    public UIElementType shownChest { get; private set; }

    public bool isReadyToClaim { get; private set; }

    /// <summary>The running glow, or none.</summary>
    public Routine? fadeCadence { get; private set; }

    public const float GlowInSeconds = 1.2f;
    public const float GlowOutSeconds = 1.0f;
    public const float GlowHoldSeconds = 1.2f;
    public const float BorderAlpha = 0.3f;

    public static readonly Color ProgressTextColor = ColorUtils.HexToColor("#42E18D");
    public static readonly Color CompleteBackgroundColor = ColorUtils.FromRGBHex(0x044240);
    public static readonly Color IncompleteBackgroundColor = ColorUtils.FromRGBHex(0x122A37);
    public static readonly Color CompleteBorderColor = ColorUtils.HexToColor("#71F5AF") with { A = BorderAlpha };
    public static readonly Color IncompleteBorderColor = ColorUtils.HexToColor("#72f6f1") with { A = BorderAlpha };
    public static readonly Color TopBarColor = ColorUtils.HexToColor("#14F17A");

    public void UpdateUI(Objective? objective)
    {
        string? subtype = objective?.Subtype;
        int total = SharedChapterUtils.GetChapterObjectiveCount(subtype);
        int done = Math.Min(SharedChapterUtils.GetChapterProgressCount(subtype), total);
        isReadyToClaim = SharedChapterUtils.IsChapterReadyToClaim(subtype);
        progressText?.Text = done.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        if (progressSlider != null)
        {
            // A chapter that asks nothing reads full, not as the slider's empty zero-width range.
            progressSlider.MinValue = 0;
            progressSlider.MaxValue = Math.Max(total, 1);
            progressSlider.SetValueWithoutNotify(total == 0 ? 1 : done);
        }

        foreach (SceneObject text in chapterCompletedTexts)
        {
            text.SetActive(isReadyToClaim);
        }

        foreach (SceneObject text in chapterIncompleteTexts)
        {
            text.SetActive(!isReadyToClaim);
        }

        progressText?.Color = ProgressTextColor;
        backgroundImage?.Color = isReadyToClaim ? CompleteBackgroundColor : IncompleteBackgroundColor;
        borderImage?.Color = isReadyToClaim ? CompleteBorderColor : IncompleteBorderColor;
        topBarImage?.Color = TopBarColor;
        shownChest = isReadyToClaim ? chestOpenSprite : chestClosedSprite;
        if (chestImage != null)
        {
            SpriteResourceUtils.LoadUIElementSprite(this, shownChest, chestImage, null);
        }

        completeGlow?.Enabled = isReadyToClaim;
        if (IsActiveAndEnabled)
        {
            UpdateGlow();
        }
    }

    // A chapter ready to claim glows for as long as it shows; the glow stops once it is not.
    protected override void Update() => UpdateGlow();

    protected override void OnDisable() => fadeCadence = null;

    private void UpdateGlow()
    {
        if (!isReadyToClaim)
        {
            StopRoutine(fadeCadence);
            fadeCadence = null;
        }
        else if (fadeCadence == null && completeGlow != null)
        {
            fadeCadence = StartRoutine(Glow(completeGlow));
        }
    }

    // Each fade runs while the routine waits, so one round lasts two holds.
    private static IEnumerator Glow(Image glow)
    {
        while (true)
        {
            glow.Fade(1f, GlowInSeconds);
            yield return new WaitForSeconds(GlowHoldSeconds);
            glow.Fade(0f, GlowOutSeconds);
            yield return new WaitForSeconds(GlowHoldSeconds);
        }
    }
}
