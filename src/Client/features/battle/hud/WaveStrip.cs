using System.Numerics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>The waves of a mission in a row of badges along a link, with an arrow above: what the battle's panels show of its progress.</summary>
public static class WaveStrip
{
    public const float BadgeSpacing = 120f;

    /// <summary>Room left of the first badge and right of the last, for the arrow over either.</summary>
    public const float EndMargin = 40f;

    private const float ArrowReachAbove = 80f;
    private const float ArrowReachBelow = 260f;

    /// <summary>
    /// The link, its completed part (scaled from the left), the badges' row and the arrow, on a content that scrolls
    /// sideways inside <paramref name="strip"/> when the badges are more than it shows.
    /// </summary>
    public static (RectTransform CompletedLink, RectTransform Markers, Label Arrow, ScrollRect Scroll) Build(RectTransform strip)
    {
        // The view clips sideways only: it reaches over the arrow above the strip and the rise it makes from below.
        RectTransform viewport = UiObjects.Create("Viewport", strip, r => r.Stretch(bottom: -ArrowReachBelow, top: -ArrowReachAbove));
        viewport.SceneObject.AddComponent<RectMask2D>();
        RectTransform content = UiObjects.Create("Content", viewport, r => r.Stretch(bottom: ArrowReachBelow, top: ArrowReachAbove));
        content.Pivot = new Vector2(0f, 0.5f);
        ScrollRect scroll = strip.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        Image link = UiObjects.Create<Image>("Link", content, i => i.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -6f), new Vector2(0f, 6f)));
        link.Color = HudParts.Theme.Palette.MutedInk;
        link.RaycastTarget = false;
        Image completed = UiObjects.Create<Image>("Completed Link", content, i => i.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -6f), new Vector2(0f, 6f)));
        completed.Color = HudParts.Theme.Palette.Accent;
        completed.RaycastTarget = false;
        completed.RectTransform.Pivot = new Vector2(0f, 0.5f);
        RectTransform markers = HudParts.Row(content, "Wave Components", BadgeSpacing, TextAnchor.MiddleCenter, r => r.Stretch()).RectTransform;
        Label arrow = HudParts.Text(content, "Arrow", HudParts.Theme.TextSizes.Title, TextAnchor.LowerCenter,
            r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-40f, 0f), new Vector2(40f, 64f)), HudParts.Theme.Palette.Attention);
        arrow.Text = "v";
        return (completed.RectTransform, markers, arrow, scroll);
    }

    /// <summary>Widens the strip's content to hold <paramref name="count"/> badges; no wider than its view when they fit.</summary>
    public static void Fit(ScrollRect? scroll, int count)
    {
        if (scroll?.Content is not { } content)
        {
            return;
        }

        float needed = (count * AbstractWaveComponent.Size.X) + (Math.Max(0, count - 1) * BadgeSpacing) + (2f * EndMargin);
        float shown = (scroll.Viewport ?? scroll.RectTransform).Rect.Width;
        content.SizeDelta = content.SizeDelta with { X = MathF.Max(0f, needed - shown) };
        // The badges' places are read straight after, to bring one into view.
        Canvas.ForceUpdateCanvases();
    }

    /// <summary>Centres the view on badge <paramref name="index"/> at once when its border is not wholly in view.</summary>
    public static void KeepInView(ScrollRect? scroll, List<AbstractWaveComponent> markers, int index)
    {
        if (scroll is null || index < 0 || index >= markers.Count
            || (markers[index].borderRectTransform ?? markers[index].SceneObject.GetComponent<RectTransform>()) is not { } border)
        {
            return;
        }

        if (!EngineUIUtils.IsScrollObjectInView(scroll, border, true))
        {
            EngineUIUtils.CenterToItem(scroll, border, false, 0f);
        }
    }

    /// <summary>
    /// One badge per wave of <paramref name="mission"/>: a boss badge for a boss wave, else its 1-based number. The
    /// leading badges of <paramref name="old"/> that already stand for their waves stay (the same mission again, or
    /// one that starts with the same kinds of wave); from the first that does not, the old ones are destroyed and
    /// the rest made anew, so the row keeps the waves' order. Answers <paramref name="old"/>, refilled.
    /// </summary>
    public static List<AbstractWaveComponent> Replace(List<AbstractWaveComponent> old, BattleChapterMission mission, Blueprint<WaveStandardComponent>? standard,
        Blueprint<WaveBossComponent>? boss, Transform? parent)
    {
        List<BattleChapterMissionWave> waves = mission.GetWaves();
        int kept = 0;
        while (kept < old.Count && kept < waves.Count && StandsFor(old[kept], waves[kept], parent))
        {
            kept++;
        }

        // Out of the row at once: it goes only at the frame's end, and would take a place in this frame's layout.
        for (int i = old.Count - 1; i >= kept; i--)
        {
            old[i].SceneObject.SetActive(false);
            EngineObject.Destroy(old[i].SceneObject);
        }

        old.RemoveRange(kept, old.Count - kept);
        for (int i = 0; i < waves.Count; i++)
        {
            AbstractWaveComponent? marker = i < kept ? old[i]
                : waves[i].IsBossWave() ? boss?.Instantiate(parent?.SceneObject) : standard?.Instantiate(parent?.SceneObject);
            if (marker is null)
            {
                continue;
            }

            marker.SceneObject.SetActive(true);
            (marker as WaveStandardComponent)?.Init(i + 1);
            if (i >= kept)
            {
                old.Add(marker);
            }
        }

        return old;
    }

    // A badge still in the row, of the wave's kind.
    private static bool StandsFor(AbstractWaveComponent marker, BattleChapterMissionWave wave, Transform? parent) =>
        !marker.IsDestroyed && marker.SceneObject.Parent == parent?.SceneObject
        && (wave.IsBossWave() ? marker is WaveBossComponent : marker is WaveStandardComponent);
}
