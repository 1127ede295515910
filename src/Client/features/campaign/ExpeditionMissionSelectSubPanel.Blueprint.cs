using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

public partial class ExpeditionMissionSelectSubPanel
{
    public const float BarHeight = 72f;
    public const float DropUpWidth = 420f;

    /// <summary>Room before the first mission and after the last, so their rings and run counts stay in view.</summary>
    public const float MapMargin = 120f;

    // What of the laid-out map the view fits: the farthest node, the top of the highest mission's run count and the
    // foot of the lowest mission's stars, and the view's height it was last fitted to.
    private float farthestNode;
    private float mapTop;
    private float mapBottom;
    private float fittedHeight = -1f;

    /// <summary>
    /// The map fills the window: a bar on top with the difficulty dropdown and the stars' description, and below it
    /// the missions over their links on a content that scrolls sideways, a full-area button behind them.
    /// </summary>
    public static readonly Zorvikar.Engine.Blueprints.Blueprint<ExpeditionMissionSelectSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Mission Select Sub Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        // The foot of the window is the popup's, so that it never covers a mission.
        RectTransform view = UiObjects.Create("Scroll View", rect, r => r.Stretch(0f, ExpeditionMissionSelectPopup.Size.Y + 48f, 0f, BarHeight));
        RectTransform viewport = UiObjects.Create("Viewport", view, r => r.Stretch());
        viewport.SceneObject.AddComponent<RectMask2D>();

        // Inside the scroll view, so that the wheel over the empty map reaches the view as it does over a mission.
        Image back = UiObjects.Create<Image>("Background Button", viewport, i => i.RectTransform.Stretch());
        back.Color = HudParts.Theme.Palette.Backdrop with { A = 0f };
        Button backgroundButton = back.SceneObject.AddComponent<Button>();
        backgroundButton.TargetGraphic = back;
        RectTransform content = UiObjects.Create("Content", viewport, r => r.Stretch());
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        RectTransform links = UiObjects.Create("Links", content, r => r.Stretch());
        RectTransform missions = UiObjects.Create("Missions", content, r => r.Stretch());

        RectTransform bar = UiObjects.Create("Bar", rect, r => r.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(16f, -BarHeight), new Vector2(-16f, 0f)));
        ZorvikDropdown dropUp = ZorvikDropdown.Blueprint.Instantiate(bar.SceneObject);
        dropUp.SceneObject.SetActive(true);
        RectTransform dropRect = dropUp.SceneObject.EnsureRectTransform();
        dropRect.AnchorMin = dropRect.AnchorMax = dropRect.Pivot = new Vector2(0f, 0.5f);
        dropRect.AnchoredPosition = Vector2.Zero;
        // Wide enough for the difficulty on one line after its label.
        dropRect.SizeDelta = dropRect.SizeDelta with { X = DropUpWidth };
        Label info = HudParts.Text(bar, "Misc Info Text", HudParts.Theme.TextSizes.SmallButton, TextAnchor.MiddleRight,
            r => r.Stretch(DropUpWidth + 24f, 0f, 0f, 0f), HudParts.Theme.Palette.MutedInk);

        RectTransform limiter = UiObjects.Create("Click Limiter", rect, r => r.Stretch());
        limiter.SceneObject.SetActive(false);

        ExpeditionMissionSelectSubPanel map = root.AddComponent<ExpeditionMissionSelectSubPanel>();
        map.scrollRect = scroll;
        map.backgroundButton = backgroundButton;
        map.missionButtonBlueprint = ExpeditionMissionSelectButton.Blueprint;
        map.missionSelectPopupPanelBlueprint = ExpeditionMissionSelectPopup.Blueprint;
        map.linkComponentBlueprint = LinkComponent.Blueprint;
        map.missionsTransform = missions;
        map.linkComponentTransform = links;
        map.clickLimiter = limiter.SceneObject;
        map.difficultyDropUp = dropUp;
        map.miscInfoText = info;
        return map;
    });

    public virtual void OnBackgroundClick() => HidePopup();

    protected override void Awake()
    {
        base.Awake();
        if (difficultyDropUp != null)
        {
            difficultyDropUp.ToggleChanged += OnToggleChanged;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        backgroundButton?.OnClick.AddListener(HidePopup);
    }

    protected override void OnDisable()
    {
        backgroundButton?.OnClick.RemoveListener(HidePopup);
        clickLimiter?.SetActive(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (difficultyDropUp != null)
        {
            difficultyDropUp.ToggleChanged -= OnToggleChanged;
        }

        base.OnDestroy();
    }

    // The on/off flag is not read: the drop-up reports the old entry going off before the new one goes on, and
    // only the entry's chapter matters.
    private void OnToggleChanged(int index, DropdownModel model, bool isOn)
    {
        if (model.data is BattleChapter chapter)
        {
            SetDifficulty(chapter);
        }
    }

    private void SetSelectedDifficultyText(BattleChapter? chapter)
    {
        if (difficultyDropUp?.selectedText is { } text && chapter != null)
        {
            text.Text = StringUtils.SafeFormat(LanguageContext.GetScriptText(selectedDifficultyLabel, "Difficulty: {0}")!, chapter.GetDifficulty());
        }
    }

    private ExpeditionMissionSelectButton NewButton(int missionIndex)
    {
        SceneObject parent = (missionsTransform ?? Transform).SceneObject;
        ExpeditionMissionSelectButton button = missionButtonBlueprint?.Instantiate(parent)
            ?? new SceneObject("Mission " + missionIndex, parent).AddComponent<ExpeditionMissionSelectButton>();
        button.SceneObject.Name = "Mission " + missionIndex;
        button.SceneObject.SetActive(true);
        return button;
    }

    private LinkComponent NewLink(string targetSubtype)
    {
        SceneObject parent = (linkComponentTransform ?? Transform).SceneObject;
        LinkComponent link = linkComponentBlueprint?.Instantiate(parent) ?? new SceneObject("Link", parent).AddComponent<LinkComponent>();
        link.SceneObject.Name = "Link " + targetSubtype;
        link.SceneObject.SetActive(true);
        return link;
    }

    // The content is as wide as the farthest mission and a margin, so the view scrolls exactly as far as the map reaches.
    // Up and down, the missions with their run counts above and stars below are centred in the view: laid from the
    // view's middle as the nodes give them, a lower row's stars fell past its foot. A map taller than the view is
    // drawn smaller until it fits, since the view scrolls only sideways (the wheel moves it along the road).
    private void FitContent(BattleChapterLayoutNodeClient?[] nodes)
    {
        farthestNode = nodes.Max(node => node?.x ?? 0);
        mapTop = nodes.Max(node => node?.y ?? 0) + ExpeditionMissionSelectButton.ReachAbove;
        mapBottom = nodes.Min(node => node?.y ?? 0) - ExpeditionMissionSelectButton.ReachBelow;
        Canvas.ForceUpdateCanvases();
        FitToView();
    }

    // The view takes its height from the window's layout, which may come after the map is laid out, and again when
    // the window is resized.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (scrollRect?.Viewport is { } view && view.Rect.Height != fittedHeight)
        {
            FitToView();
        }
    }

    private void FitToView()
    {
        if (scrollRect?.Content is not { } content || scrollRect.Viewport is not { } view)
        {
            return;
        }

        fittedHeight = view.Rect.Height;
        float tall = mapTop - mapBottom;
        float scale = fittedHeight > 0f && tall > fittedHeight ? fittedHeight / tall : 1f;
        content.SizeDelta = content.SizeDelta with { X = (farthestNode * scale) + MapMargin };
        var middle = new Vector2(0f, -(mapTop + mapBottom) / 2f * scale);
        foreach (RectTransform? layer in (RectTransform?[])[missionsTransform, linkComponentTransform])
        {
            if (layer != null)
            {
                layer.AnchoredPosition = middle;
                layer.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
            }
        }

        Canvas.ForceUpdateCanvases();
    }

    private void ScrollIntoView(ExpeditionMissionSelectButton button)
    {
        if (scrollRect is { IsDestroyed: false } scroll && button.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            EngineUIUtils.ScrollToObject(scroll, rect, FocusLocation.Center, false);
        }
    }
}
