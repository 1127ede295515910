using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

public sealed partial class ExpeditionMissionSelectButton
{
    public const float Side = 104f;
    public static readonly Vector2 Size = new(Side, Side);
    private static readonly Vector2 StarSize = new(22f, 22f);

    /// <summary>How far above its centre a mission draws (its number and run count) and how far below (its stars).</summary>
    public const float ReachAbove = (Side / 2f) + NumberTop;
    public const float ReachBelow = (Side / 2f) + StarsBottom;

    /// <summary>The side of the selection ring, a little wider than the mission so that it shows round it.</summary>
    public const float RingSide = Side + 10f;

    /// <summary>
    /// How far from the mission's centre the spinning ring reaches at its corners: the run count above and the stars
    /// below start past it, so the ring never sweeps over them (it stood over the stars of the chosen mission).
    /// </summary>
    public const float RingReach = RingSide * HalfDiagonal;

    // Half a square's diagonal over its side (a shade above the square root of two, halved).
    private const float HalfDiagonal = 0.7072f;
    private const float RingClearance = RingReach - (Side / 2f) + 2f;
    private const float DailyLimitTop = RingClearance + 28f;
    private const float StarsTop = RingClearance;
    private const float StarsBottom = StarsTop + 24f;
    private const float NumberTop = DailyLimitTop + 28f;

    // The opacity of a star not yet earned.
    private const float UnearnedStarAlpha = 0.3f;

    /// <summary>
    /// A square mission placed by its centre: its number and run count above, the chapter's picture in its border with the tint
    /// over it and the lock on its corner, the selection ring and the unlock pulse behind, the indicator point on top and three stars below.
    /// </summary>
    public static readonly Blueprint<ExpeditionMissionSelectButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Mission Select Button", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        Vector2 centre = new(0.5f, 0.5f);

        Image pulse = UiObjects.Create<Image>("Unlock Pulse", rect, i => i.RectTransform.Centre(centre, Size));
        pulse.Color = HudParts.Theme.Palette.Attention with { A = 0f };
        pulse.RaycastTarget = false;
        Image ring = UiObjects.Create<Image>("Reticule", rect, i => i.RectTransform.Centre(centre, new Vector2(RingSide, RingSide)));
        ring.Color = HudParts.Theme.Palette.Attention with { A = 0.7f };
        ring.RaycastTarget = false;
        ring.SceneObject.SetActive(false);

        Image border = UiObjects.Create<Image>("Border", rect, i => i.RectTransform.Stretch());
        border.Color = ColorDefines.primary30Color;
        border.RaycastTarget = false;
        Image face = UiObjects.Create<Image>("Button Image", rect, i => i.RectTransform.Stretch(6f, 6f, 6f, 6f));
        face.Color = ColorDefines.tertiary40Colour;
        face.PreserveAspect = false;
        Button button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        Image tint = UiObjects.Create<Image>("Disabled Tint", rect, i => i.RectTransform.Stretch(6f, 6f, 6f, 6f));
        tint.Color = ColorDefines.tertiary20Colour with { A = 0.6f };
        tint.RaycastTarget = false;
        // The lock hangs on the picture's lower right corner: in the middle it stood over the chapter's words on the picture.
        Image lockIcon = UiObjects.Create<Image>("Locked Icon", rect, i => i.RectTransform.Centre(new Vector2(1f, 0f), new Vector2(30f, 24f), new Vector2(-6f, 8f)));
        lockIcon.RaycastTarget = false;
        Image shackle = UiObjects.Create<Image>("Shackle", lockIcon.RectTransform, i => i.RectTransform.Centre(new Vector2(0.5f, 1f), new Vector2(16f, 12f), new Vector2(0f, 6f)));
        shackle.Color = ColorDefines.tertiary40Colour;
        shackle.RaycastTarget = false;

        Image point = UiObjects.Create<Image>("Indicator Point", rect, i => i.RectTransform.Centre(new Vector2(0.5f, 1f), new Vector2(16f, 16f)));
        point.Color = ColorDefines.error50Color;
        point.RaycastTarget = false;
        Label daily = HudParts.Text(rect, "Daily Limit", HudParts.Theme.TextSizes.SmallButton, TextAnchor.LowerCenter,
            r => r.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-20f, RingClearance), new Vector2(20f, DailyLimitTop)));

        HorizontalLayoutGroup starRow = HudParts.Row(rect, "Mission Stars", 6f, TextAnchor.MiddleCenter,
            r => r.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, -StarsBottom), new Vector2(0f, -StarsTop)));
        // A star not yet earned keeps its place as a dim star under the one that lights when it is won: as plain
        // squares the three read as dark boxes below every mission.
        for (var i = 0; i < 3; i++)
        {
            Image unlit = HudParts.Box(starRow.RectTransform, "Star " + i, StarSize, HudParts.Theme.Palette.Ink with { A = UnearnedStarAlpha });
            MarkSprites.ShowStar(unlit, unlit);
            Image lit = UiObjects.Create<Image>("Lit", unlit.RectTransform, l => l.RectTransform.Stretch());
            lit.Color = HudParts.Theme.Palette.Attention;
            lit.RaycastTarget = false;
            MarkSprites.ShowStar(lit, lit);
            unlit.SceneObject.AddComponent<TogglableIconComponent>().image = lit;
        }

        // The mission's number as the popup's title gives it (1-3), so that each mission on the road can be told apart;
        // over its run count, since below the stars of the upper row it stood on the lower row's links.
        Label number = HudParts.Text(rect, "Mission Number", HudParts.Theme.TextSizes.Caption, TextAnchor.LowerCenter,
            r => r.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-20f, DailyLimitTop), new Vector2(20f, NumberTop)));

        ExpeditionMissionSelectButton mission = root.AddComponent<ExpeditionMissionSelectButton>();
        mission.button = button;
        mission.buttonImage = face;
        mission.disabledTint = tint;
        mission.border = border;
        mission.lockedIcon = lockIcon;
        mission.reticuleTransform = ring.RectTransform;
        mission.missionStarsTransform = starRow.RectTransform;
        mission.dailyLimit = daily;
        mission.missionNumber = number;
        mission.indicatorPoint = point;
        mission.unlockPulse = pulse;
        return mission;
    });
}
