using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// One status effect on a fighter's overlay: its icon and the turns it has left; hovering it tells what it does. An
/// immunity shows greyed.
/// </summary>
public class BattleStatusEffectComponent : ZorvikContentSubComponent, IPointerEnterHandler, IPointerExitHandler
{
    public const string statusEffectRemainingDuration = "status_effect_remaining_duration";
    public const string statusImmunityText = "status_effect_immunity";

    public static readonly Vector2 IconSize = new(28f, 28f);

    /// <summary>
    /// The room beside the picture for its turns left, a figure at the smallest size (effects last a turn or a few):
    /// three icons then stand within the width of the health bar they stand over.
    /// </summary>
    public const float CounterWidth = 16f;

    /// <summary>The picture and its turns left side by side.</summary>
    public static readonly Vector2 Size = new(IconSize.X + CounterWidth, IconSize.Y);

    /// <summary>The icon's tint on an immunity: the placeholder of a grayscale look.</summary>
    public static readonly Color ImmunityTint = new(0.4f, 0.4f, 0.4f);

    public static readonly Blueprint<BattleStatusEffectComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Battle Status Effect", Build<BattleStatusEffectComponent>);

    public Image? icon;
    public Label? counterText;
    public int remainingDuration;

    public StatusEffect? assignedEffect { get; private set; }

    public string? statusEffectSubtype { get; private set; }

    public string? effectSourceSubtype { get; private set; }

    public bool isImmunity { get; private set; }

    public TooltipPanel? descriptionPopup { get; private set; }

    // The icon's colour and material as built: an icon greyed for an immunity takes them back for an effect.
    private (Color Color, UiMaterial? Material) iconLook;
    private bool greyed;

    /// <summary>Where the tooltip opens: over the icon here, under it on the boss's bar at the top of the screen.</summary>
    protected virtual TooltipOrientation TooltipSide => TooltipOrientation.Top;

    public static T Build<T>(SceneObject root)
        where T : BattleStatusEffectComponent, new()
    {
        root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        // The pointer is taken by a plate under the icon and its count, so the tooltip opens even while the sprite is
        // missing; dark, so that the count reads on the field's light floors.
        Image hit = root.AddComponent<Image>();
        hit.Color = HudParts.Theme.Palette.Frame;
        Image image = UiObjects.Create<Image>("Icon", root.Transform, i => i.RectTransform.Place(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(IconSize.X, 0f)));
        // The effect's picture in its own colours: tinted with the frame's colour, its word was dark on a dark tile.
        image.Color = Color.White;
        image.RaycastTarget = false;
        // Beside the picture, not on it: a figure laid over the icon's own drawing could not be read.
        Label counter = HudParts.Text(root.Transform, "Counter", UiTextSizes.Smallest, TextAnchor.MiddleLeft,
            r => r.Place(Vector2.Zero, Vector2.One, new Vector2(IconSize.X + 2f, 0f), Vector2.Zero));
        T component = root.AddComponent<T>();
        // Held by its own type, so that the scan guarding documents from writes (an effect document has an icon too) knows it for a widget.
        BattleStatusEffectComponent built = component;
        built.icon = image;
        built.counterText = counter;
        built.iconLook = (image.Color, image.Material);
        return component;
    }

    public void Init(IPanelContext? context, StatusEffect effect, bool immunity)
    {
        SetContext(context);
        assignedEffect = effect;
        statusEffectSubtype = effect.Subtype;
        effectSourceSubtype = effect.EffectSourceSubtype;
        isImmunity = immunity;
        UpdateTimer(effect.RemainingDuration);
        if (icon is not { } image)
        {
            return;
        }

        // Hidden until its sprite arrives: a missing sprite leaves no blank square.
        image.Enabled = false;
        NameIconAfterEffect(effect.Subtype);
        SpriteResourceUtils.LoadAbilityEffectSprite(this, effect.Subtype, sprite =>
        {
            // An icon let go and shown again for another effect takes only that effect's sprite.
            if (!IsDestroyed && assignedEffect == effect)
            {
                image.Sprite = sprite.Asset;
                image.Enabled = sprite.Asset is not null;
            }
        }, AssetTrackers);
        if (immunity)
        {
            greyed = true;
            image.Color = ImmunityTint;
            // Put on only while the icon still stands for an immunity: it may stand for an effect by the time it comes.
            SceneResourceManager.Instance?.GetMaterialResourceManager()?.GetGrayscaleMaterial(grey ??= Grey, null);
        }
        else if (greyed)
        {
            greyed = false;
            (image.Color, image.Material) = iconLook;
        }
    }

    // An effect's document is the client's alone, so no server document gives its sprite a name: its placeholder
    // would read the initials its sprite's name shares with every other effect's, and each icon the same letters.
    // It reads the effect's name, as the icon's tooltip does.
    private static void NameIconAfterEffect(string? subtype)
    {
        if (subtype != null && MoldManager.GetClient() is { } client && client.HasMold<CarrierAbilityEffectClient>(subtype)
            && client.GetMold<CarrierAbilityEffectClient>(subtype)?.GetSprite()?.name is { Length: > 0 } sprite)
        {
            PlaceholderWords.Current.NameSprite(sprite, () => AbilityUtils.GetStatusEffectName(subtype));
        }
    }

    private AssetLookupSuccess<UiMaterial>? grey;

    private void Grey(AddressableResult<UiMaterial> material)
    {
        if (!IsDestroyed && isImmunity && icon is { } image)
        {
            image.Material = material.Asset;
        }
    }

    public void UpdateTimer(int turns)
    {
        remainingDuration = turns;
        if (counterText is not null)
        {
            counterText.Text = SharedTextUtils.ToString(turns);
        }
    }

    /// <summary>
    /// Keeps the turns left at the smallest size a player reads on an overlay shrunk by <paramref name="overlayScale"/> to
    /// fit its row: shrunk with it, the figure came out at 9 pixels beside its badge.
    /// </summary>
    public void HoldCounterReadable(float overlayScale)
    {
        if (counterText is { IsDestroyed: false } && overlayScale > 0f)
        {
            counterText.FontSize = UiTextSizes.Smallest / Math.Min(1f, overlayScale);
        }
    }

    public void DestroyComponent() => Destroy(SceneObject);

    /// <summary>
    /// Hides the icon, its effect gone, for its overlay to show again for another effect or immunity, which dresses it
    /// as its own; a tooltip it opened is left as a destroyed icon leaves it.
    /// </summary>
    public void Release()
    {
        SceneObject.SetActive(false);
        assignedEffect = null;
        descriptionPopup = null;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (isImmunity)
        {
            ShowStatusImmunityTooltip();
        }
        else
        {
            ShowStatusEffectTooltip();
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (descriptionPopup is not null)
        {
            TooltipController.Instance.ClearTooltip();
            descriptionPopup = null;
        }
    }

    public virtual void ShowStatusEffectTooltip()
    {
        string content = AbilityUtils.GetStatusEffectDescription(assignedEffect) + "\n" + RemainingText();
        Show(content, AbilityUtils.GetStatusEffectName(statusEffectSubtype));
    }

    public virtual void ShowStatusImmunityTooltip() =>
        Show(RemainingText(), StringUtils.SafeFormat(LanguageContext.GetScriptText(statusImmunityText, statusImmunityText), AbilityUtils.GetStatusEffectName(statusEffectSubtype)));

    private string RemainingText() => StringUtils.SafeFormat(LanguageContext.GetScriptText(statusEffectRemainingDuration, statusEffectRemainingDuration), remainingDuration);

    private void Show(string content, string? header)
    {
        TooltipController.Instance.ClearTooltip();
        descriptionPopup = TooltipPanel.ShowTooltip(Context, content, header, Transform, TooltipSide, false);
    }
}
