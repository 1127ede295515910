/*
 * Fills one row of the tactical overview from a fighter. The blueprint lays out empty holders and
 * wires them to the component's fields; Init then stores the fighter and fills the holders with
 * the icon, the attribute rows and the ability widgets. The fighter must be stored first, because
 * each of these steps reads it from assignedActor. On a repeated Init the icon is reused, while
 * the attribute rows and ability widgets are destroyed and made again. SetAppearance comes last
 * and sets the side's colour and the fallen look.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle.Overview;

/// <summary>
/// One fighter in the tactical overview: portrait, name, battle attributes with the armour class last, and its
/// abilities; a fallen fighter shows dimmed, marked out of action.
/// </summary>
public class TacticalOverviewListComponent : ZorvikContentSubComponent
{
    /// <summary>
    /// The attribute subtype that is shown as the armour picture instead of a row of its own.
    /// </summary>
    public const string ArmourAttribute = "battle_armour";
    /// <summary>
    /// Applied to the content group only. The background and the out of action label are its
    /// siblings, so they keep their full strength.
    /// </summary>
    public const float FallenAlpha = 0.6f;
    /// <summary>
    /// Fits the overview's columns, which are 800 wide. The content's inset of 12 on each side
    /// leaves 756 by 126; the icon's 88 and the spacing of 16 then leave 652 for the details,
    /// enough for the name's fixed 600.
    /// </summary>
    public static readonly Vector2 RowSize = new(780f, 150f);

    public static readonly Blueprint<TacticalOverviewListComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Tactical Overview Row", root =>
    {
        UiTheme theme = HudParts.Theme;
        RectTransform rect = root.EnsureRectTransform().WithSize(RowSize);
        HudParts.Fixed(root, RowSize);
        Image background = UiObjects.Create<Image>("Background", rect, i => i.RectTransform.Stretch());
        background.RaycastTarget = false;
        CanvasGroup content = UiObjects.Create<CanvasGroup>("Content", rect, g => g.RectTransform.Stretch(12f, 12f, 12f, 12f));
        HorizontalLayoutGroup row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Without forced expansion the spare width is not shared out, so the icon and the details
        // stay packed to the left.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        // An empty holder, fixed at the icon's size so that the layout keeps its place; the icon
        // itself is created under it on the first Init.
        RectTransform icon = UiObjects.Create("Carrier Icon", content.RectTransform);
        HudParts.Fixed(icon.SceneObject, TacticalOverviewIconElement.Size);
        VerticalLayoutGroup details = HudParts.Column(content.RectTransform, "Details", 6f, TextAnchor.UpperLeft, _ => { });
        Label name = HudParts.Text(details.RectTransform, "Name", theme.TextSizes.Body, TextAnchor.MiddleLeft, _ => { });
        HudParts.Fixed(name.SceneObject, new Vector2(600f, 36f));
        RectTransform attributes = WindowParts.Row("Attributes", details.RectTransform, 8f, TextAnchor.MiddleLeft);
        // Made once with the row rather than for each fighter; filling the attributes only loads a
        // sprite into it and moves it to the end.
        Image armour = UiObjects.Create<Image>("Armour Icon", attributes, i => i.RectTransform.WithSize(36f, 36f));
        // The class's picture in its own colours, not the frame's, which drew it dark on the dark row; shown once it
        // has come.
        armour.Color = Color.White;
        armour.Enabled = false;
        armour.RaycastTarget = false;
        HudParts.Fixed(armour.SceneObject, new Vector2(36f, 36f));
        RectTransform abilities = WindowParts.Row("Abilities", details.RectTransform, 8f, TextAnchor.MiddleLeft);
        // Laid over the whole row, outside the content group and its layout, so it neither dims
        // with the content nor takes space from it.
        Label outOfAction = HudParts.Text(rect, "Out Of Action", theme.TextSizes.Body, TextAnchor.MiddleRight, r => r.Stretch(0f, 0f, 24f, 0f), theme.Palette.Attention);
        outOfAction.Text = LanguageContext.GetScriptText("out_of_action_text", "OUT OF ACTION");
        outOfAction.SceneObject.SetActive(false);

        TacticalOverviewListComponent component = root.AddComponent<TacticalOverviewListComponent>();
        component.nameText = name;
        component.mainContentCanvasGroup = content;
        component.outOfActionObject = outOfAction.SceneObject;
        component.backgroundObject = background.SceneObject;
        component.backgroundSprite = background;
        component.carrierIconReference = TacticalOverviewIconElement.Blueprint;
        component.carrierIconTransform = icon;
        component.attributeListComponentReference = AttributeListComponent.Blueprint;
        component.attributeListTransform = attributes;
        component.armourIconTransform = armour.RectTransform;
        component.armourIcon = armour;
        component.carrierAbilityComponentReference = CarrierAbilityComponent.Blueprint;
        component.abilityTransform = abilities;
        return component;
    });

    public Label? nameText;
    public CanvasGroup? mainContentCanvasGroup;
    public SceneObject? outOfActionObject;
    public SceneObject? backgroundObject;
    public Image? backgroundSprite;
    public Blueprint<TacticalOverviewIconElement>? carrierIconReference;
    public Transform? carrierIconTransform;
    public Blueprint<AttributeListComponent>? attributeListComponentReference;
    public Transform? attributeListTransform;
    public Transform? armourIconTransform;
    public Image? armourIcon;
    public Blueprint<CarrierAbilityComponent>? carrierAbilityComponentReference;
    public Transform? abilityTransform;

    /// <summary>
    /// Created on the first Init and given the new fighter on later ones.
    /// </summary>
    public TacticalOverviewIconElement? carrierIconInstance { get; private set; }

    /// <summary>
    /// Leaves out the armour attribute, so it can be shorter than the carrier's own list of
    /// attributes.
    /// </summary>
    public List<AttributeListComponent> attributeComponents { get; private set; } = [];

    public List<CarrierAbilityComponent> abilityComponents { get; private set; } = [];

    public BattleActor? assignedActor { get; private set; }

    public void Init(IPanelContext? context, BattleActor actor)
    {
        SetContext(context);
        assignedActor = actor;
        // Falls back from the translated name to the raw one, and to an empty text when the
        // fighter has no name.
        nameText?.Text = LanguageContext.GetServerLanguageEntry(actor.Name) ?? actor.Name ?? string.Empty;
        // Each missing blueprint costs only its own part of the row: a warning is logged and the
        // remaining parts are still filled.
        if (carrierIconReference is null)
        {
            LogUtils.LogWarning("Carrier Icon asset reference is null or invalid for Tactical Overview List Component!");
        }
        else
        {
            OnCarrierIconLoaded(carrierIconReference);
        }

        if (attributeListComponentReference is null)
        {
            LogUtils.LogWarning("Attribute list component asset reference is null or invalid for Tactical Overview List Component!");
        }
        else
        {
            OnAttributeListBlueprintLoaded(attributeListComponentReference);
        }

        if (carrierAbilityComponentReference is null)
        {
            LogUtils.LogWarning("Carrier Ability Component asset reference is null or invalid for Tactical Overview List Component!");
        }
        else
        {
            OnAbilityComponentBlueprintLoaded(carrierAbilityComponentReference);
        }

        SetAppearance();
    }

    /// <summary>
    /// Called from Init alone, so a later change of side or health shows only after another Init.
    /// </summary>
    private void SetAppearance()
    {
        // The placeholder background has no direction to turn for an enemy, and a UI image turned away is not drawn.
        bool enemy = assignedActor?.Owner == ActorOwner.Enemy;
        backgroundSprite?.Color = enemy ? ColorDefines.enemyBackgroundColor : ColorDefines.playerBackgroundColor;
        // Below one point of health counts as fallen, and so does a missing fighter: health 1
        // gives alpha 1 and no label, health 0 gives alpha 0.6 and the label.
        bool fallen = assignedActor is not { CurrentHealth: >= 1 };
        mainContentCanvasGroup?.Alpha = fallen ? FallenAlpha : 1f;
        outOfActionObject?.SetActive(fallen);
    }

    private void OnCarrierIconLoaded(Blueprint<TacticalOverviewIconElement> blueprint)
    {
        if (carrierIconInstance is null && carrierIconTransform is not null)
        {
            carrierIconInstance = blueprint.Instantiate(carrierIconTransform.SceneObject);
            carrierIconInstance.SceneObject.SetActive(true);
        }

        // Init has stored the fighter before this runs, which is what the null-forgiving mark
        // relies on. Without a holder there is no icon, and the call is skipped.
        carrierIconInstance?.Init(Context, assignedActor!);
    }

    private void OnAttributeListBlueprintLoaded(Blueprint<AttributeListComponent> blueprint)
    {
        // The old rows go before the check below, so a fighter without a carrier does not keep the
        // previous one's attributes.
        attributeComponents.ForEach(row => Destroy(row.SceneObject));
        attributeComponents = [];
        if (assignedActor?.AssignedCarrier is not { } carrier || attributeListTransform is null)
        {
            return;
        }

        foreach (Attribute attribute in carrier.GetMinigameAttributes())
        {
            // Armour becomes a picture and gets no row: three attributes with armour among them
            // give two rows and the icon.
            if (attribute.Subtype == ArmourAttribute)
            {
                if (armourIcon is not null)
                {
                    // The armour class depends on both the attribute's value and whether the
                    // carrier is a player's, so the value alone does not settle the picture.
                    SpriteResourceUtils.LoadCarrierArmourSprite(this, CarrierBattleUtils.GetArmourType(attribute.Value, carrier.IsPlayerCarrier()), armourIcon, AssetTrackers);
                }

                continue;
            }

            AttributeListComponent row = blueprint.Instantiate(attributeListTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, attribute);
            attributeComponents.Add(row);
        }

        // The icon was placed in the holder by the blueprint, before any row, so it would stand
        // first unless it is moved behind the rows just added.
        armourIconTransform?.SetAsLastSibling();
    }

    /// <summary>
    /// Rebuilds the widgets as the attribute rows are rebuilt, but from the fighter's own
    /// abilities, not its carrier's, so a fighter without a carrier can still show them.
    /// </summary>
    private void OnAbilityComponentBlueprintLoaded(Blueprint<CarrierAbilityComponent> blueprint)
    {
        abilityComponents.ForEach(widget => Destroy(widget.SceneObject));
        abilityComponents = [];
        if (assignedActor is null || abilityTransform is null)
        {
            return;
        }

        foreach (var ability in assignedActor.abilities)
        {
            CarrierAbilityComponent widget = blueprint.Instantiate(abilityTransform.SceneObject);
            widget.SceneObject.SetActive(true);
            widget.Init(Context, ability);
            abilityComponents.Add(widget);
        }
    }
}
