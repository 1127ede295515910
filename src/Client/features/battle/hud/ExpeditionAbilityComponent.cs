using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>
/// A battle ability button: a tap uses the ability, holding it for a second of real time describes it (also while
/// the battle is paused), and while the player picks an ally it shows whether it is the ability that waits.
/// </summary>
public class ExpeditionAbilityComponent : CarrierAbilityComponent
{
    /// <summary>Seconds of real time a press is held before the description opens.</summary>
    public const float HoldSeconds = 1f;

    public static readonly Vector2 BasicSize = new(150f, 150f);
    public static readonly Vector2 SpecialSize = new(120f, 120f);

    public static readonly Blueprint<ExpeditionAbilityComponent> BasicBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Basic Attack Button", root => Build<ExpeditionAbilityComponent>(root, BasicSize), size: BasicSize);

    public SceneObject? targetSelectContainer;

    /// <summary>The frame around the icon; a special ability shows by it whether it can be used.</summary>
    public Image? border;

    private Routine? holdRoutine;
    private Action? hideTooltip;

    public int listIndex { get; private set; }

    public bool targetSelection { get; private set; }

    public int GetIndex() => listIndex;

    public virtual void Init(IPanelContext? context, CarrierAbility? carrierAbility, int index, Transform? popupAnchor)
    {
        listIndex = index;
        popupTransform = popupAnchor ?? Transform;
        Init(context, carrierAbility);
    }

    /// <summary>A tap uses the ability (the battle layer wires it), so it only clears what is open.</summary>
    public override void OnButtonClick() => TooltipController.Instance.ClearTooltip();

    public void SetAbilityTargetState(bool isSelected)
    {
        targetSelection = true;
        if (isSelected)
        {
            SetInteractable(true);
            targetSelectContainer?.SetActive(true);
        }
        else
        {
            SetInteractable(false);
        }
    }

    public void EndAbilityTargetState()
    {
        targetSelectContainer?.SetActive(false);
        targetSelection = false;
        CanAbilityBeUsed();
    }

    public virtual void CanAbilityBeUsed() => SetInteractable(true);

    public void HideTooltip()
    {
        TooltipController.Instance.Reset();
        descriptionPopup = null;
    }

    public void OnPointerDown()
    {
        StopHold();
        holdRoutine = StartRoutine(OnHoldDown());
    }

    public void OnPointerUp()
    {
        StopHold();
        if (descriptionPopup is { IsDestroyed: false } popup)
        {
            popup.preventTimeout = false;
        }

        HideTooltip();
    }

    protected override void OnEnable() => abilityIconButton?.OnClick.AddListener(hideTooltip ??= HideTooltip);

    protected override void OnDisable()
    {
        abilityIconButton?.OnClick.RemoveListener(hideTooltip ??= HideTooltip);
        HideTooltip();
        StopHold();
    }

    private IEnumerator OnHoldDown()
    {
        double start = Engine.Time.UnscaledTime;
        while (Engine.Time.UnscaledTime - start < HoldSeconds)
        {
            yield return null;
        }

        holdRoutine = null;
        SpawnDescriptionTooltip(true);
    }

    private void StopHold()
    {
        if (holdRoutine is not null)
        {
            StopRoutine(holdRoutine);
            holdRoutine = null;
        }
    }

    /// <summary>A square button: the ability's picture, its name under it and the ally-target marker.</summary>
    protected static T Build<T>(SceneObject root, Vector2 size)
        where T : ExpeditionAbilityComponent, new()
    {
        UiTheme theme = HudParts.Theme;
        RectTransform rect = root.EnsureRectTransform().WithSize(size);
        HudParts.Fixed(root, size);
        Image marker = UiObjects.Create<Image>("Target Select", rect, i => i.RectTransform.Stretch(-8f, -8f, -8f, -8f));
        marker.Color = theme.Palette.Success;
        marker.RaycastTarget = false;
        marker.SceneObject.SetActive(false);
        Image border = UiObjects.Create<Image>("Border", rect, i => i.RectTransform.Stretch());
        border.Color = theme.Palette.Accent;
        Image icon = UiObjects.Create<Image>("Icon", rect, i => i.RectTransform.Stretch(6f, 6f, 6f, 6f));
        Button button = icon.SceneObject.AddComponent<Button>();
        button.TargetGraphic = icon;
        // The name stands under the button on the field's floor, which is light on some maps (pale pink, light
        // blue): a dark plate of its own keeps its light letters readable on any of them.
        Image plate = UiObjects.Create<Image>("Name Plate", rect, i => PlaceName(i.RectTransform));
        plate.Color = theme.Palette.Frame with { A = 0.85f };
        plate.RaycastTarget = false;
        Label name = HudParts.Text(rect, "Name", UiTextSizes.Smallest, TextAnchor.MiddleCenter, PlaceName);
        name.WordWrap = true;

        T component = root.AddComponent<T>();
        component.abilityIcon = icon;
        component.abilityIconButton = button;
        component.abilityName = name;
        component.targetSelectContainer = marker.SceneObject;
        component.border = border;
        icon.SceneObject.AddComponent<ExpeditionAbilityButton>().abilityComponentParent = component;
        return component;
    }

    // Under the button, a little wider than it, with room for a name of two lines.
    private static void PlaceName(RectTransform rect) => rect.Place(new Vector2(-0.1f, 0f), new Vector2(1.1f, 0f), new Vector2(0f, -48f), new Vector2(0f, -4f));
}
