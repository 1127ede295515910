using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The rising text of one effect on a fighter: a value such as damage or a heal, or the name of a status. Halfway
/// through it lets the next popup of its fighter start; at its end it goes, back to its fighter's queue when it came
/// from one, which shows it again for a later effect.
/// </summary>
public class AbilityEffectPopup : Component
{
    public const string UnderlayColorProperty = "_UnderlayColor";

    private const float UnderlayShade = 0.6f;
    private const float UnderlayAlpha = 0.8f;

    /// <summary>How far a popup rises over its life, in canvas units.</summary>
    public const float RiseDistance = 50f;

    public static readonly Blueprint<AbilityEffectPopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Ability Effect Popup", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(200f, 36f);
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // The text's underlay in the effect's colour, drawn as a plate the width of the words: the white number rises
        // over the fighter it hit, and a pale figure under bare white letters left them unread.
        Image underlay = root.AddComponent<Image>();
        underlay.RaycastTarget = false;
        HorizontalLayoutGroup fit = root.AddComponent<HorizontalLayoutGroup>();
        fit.Padding = new RectOffset(10, 10, 0, 0);
        fit.ChildAlignment = TextAnchor.MiddleCenter;
        fit.ChildControlWidth = fit.ChildControlHeight = true;
        fit.ChildForceExpandWidth = fit.ChildForceExpandHeight = false;
        root.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        Label text = HudParts.Text(root.Transform, "Text", 28f, TextAnchor.MiddleCenter, r => r.Stretch(), Color.White);
        LayoutElement height = text.SceneObject.AddComponent<LayoutElement>();
        height.MinHeight = height.PreferredHeight = 36f;
        AbilityEffectPopup popup = root.AddComponent<AbilityEffectPopup>();
        popup.rectTransform = rect;
        popup.canvasGroup = group;
        popup.abilityEffectText = text;
        popup.underlay = underlay;
        return popup;
    });

    public CanvasGroup? canvasGroup;
    public Label? abilityEffectText;
    public RectTransform? rectTransform;
    public Image? underlay;

    /// <summary>The queue that made the popup and takes it back once played; none for a popup made on its own, which is destroyed.</summary>
    internal BattleSpotPopupContainer? owner;

    private Action? callback;
    private Action? halfway;
    private Action? finished;
    private Func<float>? height;
    private Action<float>? lift;
    private UiMaterial? ownMaterial;
    private Vector3? restPosition;
    private (Sequence Rise, float Seconds, float Top)? played;

    public string? effectSubtype { get; private set; }

    public void Init(string? subtype, double value, Action onHalfway) =>
        Show(subtype, AbilityUtils.GetAbilityEffectText(subtype, (int)value, false), onHalfway);

    /// <summary>A status popup: the status's name, no value.</summary>
    public void Init(string? subtype, Action onHalfway) =>
        Show(subtype, AbilityUtils.GetAbilityEffectText(subtype, 0, true), onHalfway);

    public static Color GetEffectColour(string? subtype) => subtype switch
    {
        damageSubtype or burnSubtype or bleedSubtype => new Color(1f, 0f, 0f, 1f),
        actionPointGainSubtype => new Color(0f, 0f, 1f, 1f),
        healSubtype or poisonSubtype => new Color(0f, 1f, 0f, 1f),
        _ => new Color(0f, 0f, 0f, 1f),
    };

    /// <summary>Rises and fades over the default popup time, status popups too, and goes when done.</summary>
    public void StartAnimation()
    {
        float seconds = AbilityUtils.GetEffectPopupDuration(effectSubtype, false);
        Transform moved = Moved;
        float top = moved.LocalPosition.Y + RiseDistance;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
        }

        // A popup back from its queue rises from its rest again: its last rise and fade play again.
        if (played is { } same && same.Seconds == seconds && same.Top == top)
        {
            same.Rise.Replay();
            return;
        }

        var rise = Tweens.To(height ??= () => Moved.LocalPosition.Y, lift ??= y => Moved.LocalPosition = Moved.LocalPosition with { Y = y }, top, seconds);
        var sequence = new Sequence().Append(rise).InsertCallback(seconds / 2f, halfway ??= () => callback?.Invoke());
        if (canvasGroup is not null)
        {
            sequence.Join(canvasGroup.Fade(0f, seconds));
        }

        sequence.SetLink(SceneObject).OnComplete(finished ??= Finish);
        played = (sequence, seconds, top);
    }

    /// <summary>Back where a new popup starts its rise.</summary>
    internal void ResetPlace()
    {
        if (restPosition is { } rest)
        {
            Moved.LocalPosition = rest;
        }
        else
        {
            restPosition = Moved.LocalPosition;
        }
    }

    private Transform Moved => rectTransform ?? Transform;

    private void Finish()
    {
        if (owner is { IsDestroyed: false } queue)
        {
            queue.PutAway(this);
        }
        else
        {
            Destroy(SceneObject);
        }
    }

    private void Show(string? subtype, string? text, Action onHalfway)
    {
        effectSubtype = subtype;
        callback = onHalfway;
        if (abilityEffectText is not { } label)
        {
            return;
        }

        label.Text = text ?? string.Empty;
        // The text's own copy of its material, made once, so the colour of one popup does not colour every text of its font.
        if (ownMaterial is null)
        {
            ownMaterial = label.FontMaterial?.Clone() ?? new UiMaterial("Popup Text");
            label.FontMaterial = ownMaterial;
        }

        ownMaterial.SetColor(UnderlayColorProperty, GetEffectColour(subtype));
        if (underlay is not null)
        {
            // Darkened, so that the white letters read on a green or a blue plate too.
            Color colour = GetEffectColour(subtype);
            underlay.Color = new Color(colour.R * UnderlayShade, colour.G * UnderlayShade, colour.B * UnderlayShade, UnderlayAlpha);
        }
    }
}
