using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>One chapter in the expedition's chapter list: its number, name and picture, and its stars or its lock.</summary>
public sealed partial class ExpeditionChapterOverviewListComponent : ZorvikContentSubComponent
{
    public const string chapterOverviewText = "chapter_overview_text";
    public const string lockedText = "locked_text";
    public const string noZuvoravsOwnedText = "no_zuvoravs_owned_text";

    public Button? chapterButton;
    public Image? chapterImage;
    public Image? borderImage;
    public SceneObject? statusContainer;
    public Slider? totalStarsSlider;
    public SceneObject? completedChapterIcon;
    public TextGraphic? earnedStarsText;
    public TextGraphic? starsDivider;
    public TextGraphic? totalStarsText;
    public SceneObject? lockedChapterImageObject;
    public TextGraphic? lockedStatusText;
    public TextGraphic? chapterNameText;
    public TextGraphic? chapterTitleText;
    public float fadeDuration = 0.3f;

    private double spriteLoadTime;

    public BattleChapter? chapter { get; private set; }

    public int chapterIndex { get; private set; }

    /// <summary>Whether the entry showed its chapter open at its last <see cref="Init"/>.</summary>
    public bool unlocked { get; private set; }

    public void Init(IPanelContext? context, BattleChapter chapter, int chapterIndex)
    {
        SetContext(context);
        this.chapter = chapter;
        this.chapterIndex = chapterIndex;
        chapterTitleText.SafeSetText(StringUtils.SafeFormat(LanguageContext.GetScriptText(chapterOverviewText, "Chapter {0}"), chapterIndex + 1));
        chapterNameText.SafeSetText(LanguageContext.GetServerLanguageEntry(chapter.Name));
        LoadPicture(chapter);
        SetUp(chapter);
    }

    public void OnSelectChapterClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
        ZorvikWindow? window = WindowFactory.Instance?.GetExpeditionChapterMissionSelectWindow();
        if (chapter == null || window == null || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        (window.GetContentPanel() as ExpeditionMissionSelectPanel)?.Init(chapter, chapterIndex, false);
        ActivityManager.Show(window, false);
    }

    protected override void OnDestroy()
    {
        chapterButton?.OnClick.RemoveAllListeners();
        base.OnDestroy();
    }

    private void LoadPicture(BattleChapter shown)
    {
        if (chapterImage == null)
        {
            return;
        }

        chapterImage.Enabled = false;
        spriteLoadTime = Time.ScaledTime;
        // Loaded in the scene's set, as the mission nodes load theirs, not in the list's: the list counts as loading
        // while its set does, and entries made again on a list already open (another tab) would hold up whatever
        // waits for the list to stand open, with no opening left to say it is ready. A picture that comes late fades in.
        SpriteResourceUtils.LoadBattleChapterSprite(this, shown, sprite =>
        {
            if (IsDestroyed || chapterImage is not { IsDestroyed: false } image)
            {
                return;
            }

            // The box's colour stands for the picture while there is none; the picture is shown in its own colours.
            image.Sprite = sprite.Asset;
            image.Color = Color.White;
            image.Enabled = true;
            // A picture that was at hand shows at once; one that came later fades in rather than popping.
            if (Time.ScaledTime != spriteLoadTime)
            {
                image.SetAlpha(0f);
                image.Fade(1f, fadeDuration).SetLink(SceneObject);
            }
        });
    }

    private void SetUp(BattleChapter shown)
    {
        unlocked = shown.ValidateRequirements();
        int earned = shown.GetCurrentStarTotal();
        int possible = shown.GetMaxStarTotal();
        lockedChapterImageObject?.SetActive(!unlocked);
        lockedStatusText?.SceneObject.SetActive(!unlocked);
        lockedStatusText.SafeSetText(LanguageContext.GetScriptText(lockedText, "Locked"));
        statusContainer?.SetActive(!unlocked || earned >= possible);
        completedChapterIcon?.SetActive(unlocked && earned >= possible);
        if (totalStarsSlider != null)
        {
            totalStarsSlider.SceneObject.SetActive(unlocked);
            totalStarsSlider.MinValue = 0f;
            totalStarsSlider.MaxValue = possible;
            totalStarsSlider.Value = earned;
        }

        if (chapterTitleText != null)
        {
            chapterTitleText.Color = unlocked ? ColorDefines.tertiary99Colour : ColorDefines.tertiary60Colour;
        }

        if (borderImage != null)
        {
            borderImage.Color = unlocked ? ColorDefines.tertiary60Colour : ColorDefines.tertiary30Colour;
        }

        earnedStarsText.SafeSetText(TextUtils.ColorTag(earned.ToString(), unlocked ? ColorDefines.Warning60Hex : ColorDefines.tertiary60Hex));
        starsDivider.SafeSetText(TextUtils.ColorTag("|", ColorDefines.tertiary60Hex));
        totalStarsText.SafeSetText(TextUtils.ColorTag(possible.ToString(), unlocked ? ColorDefines.tertiary99Hex : ColorDefines.tertiary60Hex));
        if (chapterButton != null)
        {
            chapterButton.OnClick.RemoveAllListeners();
            chapterButton.OnClick.AddListener(unlocked ? OnSelectChapterClick : OnChapterRequirementClick);
        }
    }
}
