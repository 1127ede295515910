/*
 * Builds the visual tree of the cover shown between waves and hands its pieces to the component,
 * whose other methods animate them. The positions set here for the header, stripes and title
 * matter beyond layout: the first Init reads them as the resting places that the slides aim for.
 * The panel is left active, and Init hides it.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Hud;

public sealed partial class ExpeditionWaveTransitionPanel
{
    /// <summary>
    /// Centred on the screen's middle, so the band reaches from -180 to 180; the other parts'
    /// offsets are measured from the same line and stay inside it.
    /// </summary>
    public const float BandHeight = 360f;
    public const float StripWidth = 720f;

    /// <summary>A dark band across the middle of the screen: title above, stripes behind, the waves' strip and the title word below.</summary>
    public static readonly Blueprint<ExpeditionWaveTransitionPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Wave Transition Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        // Off while no cover is up; TransitionIn turns it on and PanelHidden turns it off again.
        group.BlocksRaycasts = false;
        Image background = UiObjects.Create<Image>("Background", rect, i => i.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -BandHeight / 2f), new Vector2(0f, BandHeight / 2f)));
        // Opaque: the cover hides the field, so no fighter's bar or status icon reads through the wave's words.
        background.Color = HudParts.Theme.Palette.Frame;
        // Above the line of the arrow at rest, which would vanish into a stripe of its own colour, and below the header.
        Image stripes = UiObjects.Create<Image>("Warning Stripes", rect, i => i.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 76f), new Vector2(0f, 92f)));
        stripes.Color = HudParts.Theme.Palette.Attention;
        stripes.RaycastTarget = false;
        Label header = HudParts.Text(rect, "Header", HudParts.Theme.TextSizes.Title, TextAnchor.MiddleCenter,
            r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-400f, 84f), new Vector2(400f, 170f)));
        Label title = HudParts.Text(rect, "Title", HudParts.Theme.TextSizes.Title * 1.5f, TextAnchor.MiddleCenter,
            r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-400f, -170f), new Vector2(400f, -90f)), HudParts.Theme.Palette.Attention);

        // The strip has a canvas group of its own, so it can be faded in separately from the
        // header, stripes and title. It fills -80 to 20, between the title's top at -90 and the
        // stripes' bottom at 76.
        CanvasGroup animated = UiObjects.Create<CanvasGroup>("Waves", rect, g => g.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-StripWidth / 2f, -80f), new Vector2(StripWidth / 2f, 20f)));
        (RectTransform completed, RectTransform markers, Label arrow, ScrollRect scroll) = WaveStrip.Build(animated.RectTransform);

        ExpeditionWaveTransitionPanel panel = root.AddComponent<ExpeditionWaveTransitionPanel>();
        panel.panelCanvasGroup = group;
        panel.animatedComponentsCanvasGroup = animated;
        panel.headerText = header;
        panel.headerRectTransform = header.RectTransform;
        panel.warningStripesTransform = stripes.RectTransform;
        panel.titleText = title;
        panel.titleRectTransform = title.RectTransform;
        // Kept as blueprints, because the number and kind of badges depend on the mission passed
        // to Init.
        panel.waveStandardComponent = WaveStandardComponent.Blueprint;
        panel.waveBossComponent = WaveBossComponent.Blueprint;
        panel.completedLinkRectTransform = completed;
        // The arrow is stored twice: its transform for moving it, and the label below for fading
        // it.
        panel.arrowRectTransform = arrow.RectTransform;
        panel.arrowImage = arrow;
        panel.waveComponentTransform = markers;
        panel.scrollRect = scroll;
        return panel;
    });
}
