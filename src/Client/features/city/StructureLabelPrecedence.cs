using System.Runtime.InteropServices;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// Keeps the city's labels readable where the camera lays two structures' labels over each other on screen: each
/// frame, once the status buttons are placed, the label that matters more keeps its place and the lesser one it covers
/// fades out until they part. The HUD's panels (the header with its resources, the objectives) and its controls, and
/// the action panel's buttons and its name plate, stand over them all: the HUD draws over the city, and a timer or a
/// collect mark half under the resource bar read as part of it; a status button (a ready mark the player acts on)
/// gives way to nothing else; a running timer's progress comes next, then a level badge
/// with its upgrade or claim mark, then a plain level badge, then a crystal's amount on the ground; between two of one
/// kind the one nearer the camera stays. A label only fades, so the status buttons keep placing themselves against
/// every badge and the choice does not flicker from frame to frame; the progress and the button of one canvas are laid
/// out together and never judged against each other.
/// </summary>
internal sealed class StructureLabelPrecedence
{
    private enum Kind
    {
        Crystal,
        Badge,
        MarkedBadge,
        Progress,
        Button,
        PanelButton,
        HudControl,
    }

    private readonly record struct OnScreen(Rect Box, StructureInstance? Owner, Kind Kind, float Depth, SceneObject? Fades);

    // The share of the smaller of two boxes a badge's mark must cover for them to stand over each other.
    private const float Touch = 0.1f;

    // Stronger kinds first, then the nearer of one kind; the kinds compared as numbers, since an enum's own
    // comparison boxes on every call of a sort that runs each frame.
    private static readonly Comparison<OnScreen> ByPrecedence = (a, b) => a.Kind != b.Kind ? ((int)b.Kind).CompareTo((int)a.Kind) : a.Depth.CompareTo(b.Depth);

    // The labels on show this frame, in window pixels (bottom-left origin), and which of them stay.
    private readonly List<OnScreen> labels = [];
    private readonly List<Rect> kept = [];
    private readonly List<(StructureInstance? Owner, Kind Kind)> keptOwners = [];
    private readonly List<Rect> hudControls = [];
    private readonly List<Rect> hudCovers = [];

    // The labels faded this far; one destroyed meanwhile is let go.
    private readonly HashSet<SceneObject> faded = [];

    /// <summary>
    /// Lets the lesser of each two overlapping labels of the instances and the crystals give way to the other, and
    /// every label, a status button too, give way to the buttons and the name plate of the action panel when one is up
    /// over the city, and to the HUD's panels and controls.
    /// </summary>
    /// <remarks><paramref name="seen"/> is what the status buttons' placing saw of each of the instances this frame.</remarks>
    public void GiveWay(IReadOnlyList<StructureInstance> instances, IReadOnlyList<StructureStatusClearance.SeenLabels> seen, Actions.CityViewActionsPanel? panel,
        IReadOnlyList<Characters.CityCrystal>? crystals, IHudCover? hud)
    {
        labels.Clear();
        hudCovers.Clear();
        if (hud != null)
        {
            // The panels stand where they are for the whole give-way: their places are taken once, not for each label.
            hud.CollectCovers(hudCovers);
            hudControls.Clear();
            hud.CollectControls(hudControls);
            for (int i = 0; i < hudControls.Count; i++)
            {
                labels.Add(new(hudControls[i], null, Kind.HudControl, 0f, null));
            }
        }

        faded.RemoveWhere(static node => !EngineObject.IsAlive(node));
        if (EngineObject.IsAlive(panel) && panel!.SceneObject.ActiveInHierarchy)
        {
            for (int i = 0; i < panel.Buttons.Count; i++)
            {
                if (EngineObject.IsAlive(panel.Buttons[i]))
                {
                    CollectPanel(panel.Buttons[i].SceneObject);
                    if (panel.Buttons[i].LabelPlate is { } label)
                    {
                        CollectPanel(label);
                    }
                }
            }

            // The plate names the structure picked or being placed: a crystal's amount showed through it as one text.
            if (panel.background is { } plate)
            {
                CollectPanel(plate);
            }
        }

        for (int i = 0; i < instances.Count; i++)
        {
            if (EngineObject.IsAlive(instances[i]))
            {
                Collect(instances[i], seen[i]);
            }
        }

        for (int i = 0; crystals != null && i < crystals.Count; i++)
        {
            if (EngineObject.IsAlive(crystals[i]))
            {
                Collect(crystals[i]);
            }
        }

        labels.Sort(ByPrecedence);
        kept.Clear();
        keptOwners.Clear();
        for (int i = 0; i < labels.Count; i++)
        {
            OnScreen label = labels[i];
            bool stays = label.Kind is Kind.PanelButton or Kind.HudControl || (!Covered(label) && !UnderHud(label.Box));
            if (stays)
            {
                kept.Add(label.Box);
                keptOwners.Add((label.Owner, label.Kind));
            }

            if (label.Fades is { } node)
            {
                Show(node, stays);
            }
        }
    }

    private void CollectPanel(SceneObject node)
    {
        if (node is { ActiveInHierarchy: true, Transform: RectTransform rect } && node.GetComponentInParent<Canvas>() is { } canvas)
        {
            labels.Add(new(RectTransformUtility.ScreenRect(rect, canvas.RootCanvas.EventCamera), null, Kind.PanelButton, 0f, null));
        }
    }

    // A crystal's amount stands on its own world canvas, which fades whole.
    private void Collect(Characters.CityCrystal crystal)
    {
        if (crystal.quantityText?.SceneObject.GetComponentInParent<Canvas>() is { WorldCamera: { } camera, Transform: RectTransform plate } canvas
            && canvas.SceneObject.ActiveInHierarchy && camera.WorldToScreenPoint(plate.Position) is { Z: > 0f } at)
        {
            labels.Add(new(RectTransformUtility.ScreenRect(plate, camera), null, Kind.Crystal, at.Z, canvas.SceneObject));
        }
    }

    private void Collect(StructureInstance owner, StructureStatusClearance.SeenLabels seen)
    {
        if (seen.Badge is { } box && owner.GetLevelCanvas() is { } badge)
        {
            bool marked = badge.upgradeArrow is { ActiveInHierarchy: true } || badge.claimIcon is { ActiveInHierarchy: true };
            labels.Add(new(box, owner, marked ? Kind.MarkedBadge : Kind.Badge, seen.BadgeDepth, badge.SceneObject));
        }

        if (owner.GetStatusCanvas() is not { canvas.WorldCamera: { } camera } status)
        {
            return;
        }

        if (seen.Progress is { } progress && status.progressContainer is { } container)
        {
            labels.Add(new(progress, owner, Kind.Progress, seen.ProgressDepth, container));
        }

        if (status.GetStatusButton() is { SceneObject.ActiveInHierarchy: true, Transform: RectTransform button }
            && camera.WorldToScreenPoint(button.Position) is { Z: > 0f } buttonAt)
        {
            labels.Add(new(RectTransformUtility.ScreenRect(button, camera), owner, Kind.Button, buttonAt.Z, button.SceneObject));
        }
    }

    private bool UnderHud(Rect box)
    {
        for (int i = 0; i < hudCovers.Count; i++)
        {
            if (hudCovers[i].Overlaps(box))
            {
                return true;
            }
        }

        return false;
    }

    // Whether a label already kept covers this one; the progress and the button of one canvas are laid out together,
    // and the status buttons place themselves clear of each other.
    // It runs for every label against every one kept, each frame: most pairs lie apart on screen, so their boxes are
    // compared first and the kinds only for the few that meet.
    private bool Covered(OnScreen label)
    {
        ReadOnlySpan<Rect> keptBoxes = CollectionsMarshal.AsSpan(kept);
        ReadOnlySpan<(StructureInstance? Owner, Kind Kind)> owners = CollectionsMarshal.AsSpan(keptOwners);
        for (int i = 0; i < keptBoxes.Length; i++)
        {
            if (!keptBoxes[i].Overlaps(label.Box) || (label.Kind == Kind.Button && owners[i].Kind is not (Kind.PanelButton or Kind.HudControl)))
            {
                continue;
            }

            bool sameCanvas = ReferenceEquals(owners[i].Owner, label.Owner) && owners[i].Kind is Kind.Button or Kind.Progress
                && label.Kind is Kind.Button or Kind.Progress;
            bool markTip = owners[i].Kind == Kind.MarkedBadge || label.Kind == Kind.MarkedBadge;
            if (!sameCanvas && Overlap(keptBoxes[i], label.Box, markTip))
            {
                return true;
            }
        }

        return false;
    }

    // Two plates that cross at all read as one torn plate (two timers' corners over each other), so either gives way
    // at the least overlap; only a badge's upgrade or claim mark, whose tip pokes past its plate, may touch another
    // label at an edge (a progress's rim across the tip) and leave both read.
    private static bool Overlap(Rect a, Rect b, bool markTip)
    {
        if (!a.Overlaps(b))
        {
            return false;
        }

        Rect common = a.Intersect(b);
        float area = common.Width * common.Height;
        return markTip ? area >= Touch * MathF.Min(a.Width * a.Height, b.Width * b.Height) : area > 0f;
    }

    // A label gives way by its own fade, made on first need, so what the structure shows stays its own business; only
    // a change of the choice touches it, so a city at rest costs no look-up and redraws nothing.
    private void Show(SceneObject node, bool shown)
    {
        if (shown == !faded.Contains(node))
        {
            return;
        }

        CanvasGroup fade = node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();
        fade.Alpha = shown ? 1f : 0f;
        fade.BlocksRaycasts = shown;
        if (shown)
        {
            faded.Remove(node);
        }
        else
        {
            faded.Add(node);
        }
    }
}
