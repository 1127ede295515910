/*
 * Shows a carrier's name, power, role icon and battle attributes, and can be filled again in
 * place. Init stores the context and calls UpdateContent, which sets the texts and then calls
 * SpawnMinigameAttributes to rebuild the attribute rows. Armour is the exception among the
 * attributes: it goes to a fixed widget built with the page, while the others get a spawned row.
 * The class is open to subclasses, which can reuse Build for the layout and SetRoleIcon for the
 * icon.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>The standard overview page: name, power, role and the carrier's battle attributes, armour in its own widget.</summary>
public class CarrierOverviewContent : AbstractCarrierTabContent
{
    /// <summary>
    /// Compared exactly, case included, with an attribute's subtype to pick out the one that
    /// belongs in the armour widget.
    /// </summary>
    public const string ArmourSubtype = "battle_armour";
    public static readonly Vector2 RoleSize = new(36f, 36f);

    public static readonly Blueprint<CarrierOverviewContent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Overview Content", root =>
    {
        CarrierOverviewContent page = root.AddComponent<CarrierOverviewContent>();
        Build(root, page);
        return page;
    });

    public Image? roleIcon;
    public List<Sprite?> roleSprites = [];
    public Label? nameText;
    public Label? powerText;
    public AttrbuteListArmourComponent? armourComponent;
    public RectTransform? minigameAttributeListTransform;
    public Blueprint<AttributeListComponent>? minigameAttributeListBlueprintReference;

    public List<AttributeListComponent> minigameAttributeComponents { get; } = [];

    public override void Init(IPanelContext? panelContext, Carrier? carrier)
    {
        SetContext(panelContext);
        UpdateContent(carrier);
    }

    public override void UpdateContent(Carrier? carrier)
    {
        // Stored before the rows are made, because SpawnMinigameAttributes reads the carrier from
        // here and takes only the blueprint as a parameter.
        assignedCarrier = carrier;
        // With no carrier the method ends here, leaving the texts and rows untouched.
        if (carrier == null)
        {
            return;
        }

        // Prefers the translated name, then the carrier's raw name, then an empty string.
        nameText?.Text = LanguageContext.GetServerLanguageEntry(carrier.Name) ?? carrier.Name ?? string.Empty;
        powerText?.Text = SharedFormatUtils.LargeValueFormat(carrier.GetCurrentPower());
        SetRoleIcon(carrier);
        SpawnMinigameAttributes(minigameAttributeListBlueprintReference);
    }

    /// <summary>
    /// Runs the whole fill again with the stored context and carrier, so changed power or
    /// attributes are read anew.
    /// </summary>
    public void RefreshDetails() => Init(Context, assignedCarrier);

    /// <summary>The rows spawned before go; armour fills its widget, every other attribute gets a row.</summary>
    public void SpawnMinigameAttributes(Blueprint<AttributeListComponent>? blueprint)
    {
        // Destroys the scene objects of the rows only; the armour widget is not in this list and
        // so survives each refill.
        for (int i = minigameAttributeComponents.Count - 1; i >= 0; i--)
        {
            Destroy(minigameAttributeComponents[i].SceneObject);
        }

        minigameAttributeComponents.Clear();
        // All three are needed to make rows; if one is missing, the list has still been emptied
        // above.
        if (blueprint == null || minigameAttributeListTransform == null || assignedCarrier == null)
        {
            return;
        }

        foreach (Attribute attribute in assignedCarrier.GetMinigameAttributes())
        {
            if (attribute.Subtype == ArmourSubtype)
            {
                // The widget is filled in place and also told whether the carrier is the player's
                // own; continue then keeps armour from getting a row as well.
                armourComponent?.Init(Context, attribute, assignedCarrier.IsPlayerCarrier());
                continue;
            }

            AttributeListComponent row = blueprint.Instantiate(minigameAttributeListTransform.SceneObject);
            row.SceneObject.SetActive(true);
            // The row is made active before it is filled, and it is given the same context as the
            // page.
            row.Init(Context, attribute);
            minigameAttributeComponents.Add(row);
        }
    }

    /// <summary>
    /// The role is worked out from the carrier and handed over with roleSprites, so that list has
    /// to be filled, as Build does, for the icon to have sprites to choose from.
    /// </summary>
    protected void SetRoleIcon(Carrier carrier) => CarrierStars.SetRoleIcon(roleIcon, roleSprites, CarrierBattleUtils.GetCarrierMinigameRole(carrier));

    /// <summary>The name and role on one line, the power under them, then the attribute rows and the armour widget.</summary>
    protected static RectTransform Build(SceneObject root, CarrierOverviewContent page)
    {
        // Children are added from top to bottom, so the order of the calls below is the order on
        // the page: title, power, attributes, armour.
        RectTransform rect = CarrierTabParts.Page(root);
        RectTransform title = Zorvikar.Client.Ui.Framework.WindowParts.Row("Title", rect, 12f, TextAnchor.MiddleLeft);
        page.roleIcon = CarrierTabParts.Icon(title, "Role Icon", RoleSize);
        page.nameText = CarrierTabParts.Line(title, "Name Text");
        page.powerText = CarrierTabParts.Line(rect, "Power Text");
        RectTransform attributes = Zorvikar.Client.Ui.Framework.WindowParts.Row("Attributes", rect, 12f, TextAnchor.MiddleLeft);
        // This row is the parent of the spawned attribute rows, so it holds nothing until a
        // carrier is set.
        page.minigameAttributeListTransform = attributes;
        page.minigameAttributeListBlueprintReference = AttributeListComponent.Blueprint;
        RectTransform armour = Zorvikar.Client.Ui.Framework.WindowParts.Row("Armour", rect, 8f, TextAnchor.MiddleLeft);
        // The widget is added without labels of its own; the two lines made next are assigned to
        // it, and it has to have them before Init fills it.
        page.armourComponent = armour.SceneObject.AddComponent<AttrbuteListArmourComponent>();
        page.armourComponent.attributeName = CarrierTabParts.Line(armour, "Armour Name");
        page.armourComponent.attributeValue = CarrierTabParts.Line(armour, "Armour Value");
        page.roleSprites = CarrierStars.RoleSprites();
        // The page's rect is returned so that a caller can add more under the same root; the
        // blueprint above has no use for it.
        return rect;
    }
}
