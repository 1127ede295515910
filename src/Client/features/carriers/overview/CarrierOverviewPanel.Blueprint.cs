/*
 * Builds the carrier panel's widget tree and wires it to the panel's fields and tab handlers. From
 * the top it holds a 3D view with previous, list and next buttons over it, a row of tabs, and a
 * content area that takes the remaining height. The tab pages are not made here: only their
 * blueprints and the transform for them are stored on the panel. Tab titles, click handlers and
 * the march-perk tab's index are matched by position, so a change to the tab order has to be made
 * in all three places.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Carriers.Overview;

public partial class CarrierOverviewPanel
{
    /// <summary>
    /// Used as both minimum and preferred height, so the layout does not squeeze the 3D view when
    /// the panel is short.
    /// </summary>
    public const float DisplayHeight = 360f;
    public const float TabsHeight = 72f;

    // The tab row's order; the march perks sit third, offered only for the player's own carriers.
    private static readonly (string Key, string Fallback)[] TabTitles =
    [
        ("carrier_tab_overview", "Overview"),
        ("carrier_tab_abilities", "Abilities"),
        ("carrier_tab_march_perks", "March Perks"),
        ("carrier_tab_bio", "Bio"),
    ];

    /// <summary>The 3D area with the stepping buttons along its foot, the tab row, and the page under it.</summary>
    public static readonly Blueprint<CarrierOverviewPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 16f, 8f);
        // The panel component is added first because the widgets below are stored in its fields
        // and the tab clicks are bound to its methods.
        CarrierOverviewPanel panel = root.AddComponent<CarrierOverviewPanel>();

        RawImage view = UiObjects.Create<RawImage>("Display 3D Container", rect);
        LayoutElement viewSize = view.SceneObject.AddComponent<LayoutElement>();
        viewSize.MinHeight = viewSize.PreferredHeight = DisplayHeight;
        CarrierOverview3DContainer display = view.SceneObject.AddComponent<CarrierOverview3DContainer>();
        // The container draws its scene into this same image, so it is given the image it sits on.
        display.sceneView = view;
        panel.display3DContainer = display;

        // Parented to the view itself and not to the column, so the buttons lie over the picture
        // and take no height from the layout.
        RectTransform buttons = UiObjects.Create("Button Container", view.RectTransform, r => r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(12f, 12f), new Vector2(-12f, 72f)));
        HorizontalLayoutGroup row = buttons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Spacing = 24f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        panel.previousButton = WindowParts.Button(buttons, "<", ButtonSkinType.SecondarySquare, ButtonScaleType.Normal, "Previous Button");
        panel.listButton = WindowParts.Button(buttons, LanguageContext.GetScriptText("carrier_list_button", "List") ?? "List", ButtonSkinType.Secondary, ButtonScaleType.Normal, "List Button");
        panel.nextButton = WindowParts.Button(buttons, ">", ButtonSkinType.SecondarySquare, ButtonScaleType.Normal, "Next Button");
        // The object is kept as well as the three buttons, so that the panel can address the strip
        // as a whole.
        panel.buttonContainer = buttons.SceneObject;

        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = TabsHeight;
        // One tab is made per entry of TabTitles, in that order; a key without a text falls back
        // to the English title beside it.
        panel.tabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default,
            [.. TabTitles.Select(title => LanguageContext.GetScriptText(title.Key, title.Fallback) ?? title.Fallback)]);
        // Same order as TabTitles: clicks[1] is ShowAbilities because entry 1 is the abilities
        // title.
        Action[] clicks = [panel.ShowOverview, panel.ShowAbilities, panel.ShowMarchPerks, panel.ShowBio];
        for (var i = 0; i < clicks.Length; i++)
        {
            // A tab or button that is absent is passed over quietly, leaving that handler unbound.
            panel.tabContainer.GetTab(i)?.GetButton()?.OnClick.AddListener(clicks[i]);
        }

        // Index 2 is the third entry, the march perks; its object is kept so that this tab can be
        // shown or hidden apart from the others.
        panel.marchPerkTab = panel.tabContainer.GetTab(2)?.SceneObject;

        RectTransform content = UiObjects.Create("Content", rect);
        // The view and the tab row have fixed heights of 360 and 72, so the one flexible child
        // takes up what is left.
        content.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        panel.contentTransform = content;
        // Two overview blueprints are stored, one for the player's carriers and a standard one,
        // while each of the other tabs has a single page blueprint.
        panel.playerOverviewContentBlueprintReference = PlayerCarrierOverviewContent.Blueprint;
        panel.standardOverviewContentBlueprintReference = CarrierOverviewContent.Blueprint;
        panel.abilitiesTabBlueprintReference = CarrierAbilitiesTabContent.Blueprint;
        panel.marchTabBlueprintReference = CarrierMarchPerkTabContent.Blueprint;
        panel.profileTabBlueprintReference = CarrierProfileTabContent.Blueprint;
        return panel;
    });
}
