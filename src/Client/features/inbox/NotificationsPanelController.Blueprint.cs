/*
 * Builds the inbox's node tree in code and stores the nodes in the controller's fields. Build runs
 * when the window blueprint is instantiated and adds a NotificationTabContent for each entry of
 * TabOrder, whose index links a tab button, its content and OnClickTab. BuildTabContent makes a
 * tab's list and detail side, at once for the first entry and from EnsureBuilt for a tab shown
 * later, so the panel keeps the parent columns and theme. After that the list drives the rows: it
 * calls MakePlace for a place and FillPlace to put an item in it.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Inbox;

public partial class NotificationsPanelController
{
    /// <summary>The content key the window factory makes the inbox from.</summary>
    public const string ContentKey = "NotificationsPanelController";

    /// <summary>
    /// Language keys, not display text: Text looks them up and shows the key itself when no entry
    /// is found.
    /// </summary>
    public const string EmptyKey = "notifications_panel_empty_text";
    public const string NoneSelectedKey = "notifications_panel_none_selected_text";
    public const string ClaimKey = "claim_text";
    public const string ClaimAllKey = "claim_all_text";
    public const float ListWidth = 760f;

    // The tab control's order; the first tab shown is Reports.
    private static readonly NotificationsPanelTab[] TabOrder =
        [NotificationsPanelTab.Reports, NotificationsPanelTab.Combat, NotificationsPanelTab.Purchases, NotificationsPanelTab.News];

    /// <summary>Tabs on top; under them the tab's list on the left and its detail window, reward strip and claim-all on the right.</summary>
    public static readonly Blueprint<NotificationsPanelController> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root => Build(root, UiTheme.Default));

    /// <summary>The place of one list item, sized and put by its list: a column that makes the row inside it as large.</summary>
    public static readonly Blueprint<NotificationContainerElement> ContainerElementBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Notification Container", root =>
    {
        // MakePlace casts the place's transform to RectTransform, so the root needs one.
        root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        // FillPlace looks this component up on the place and does nothing without it. It starts
        // with no notificationObject, which is what lets OnEnterCallback make a row there.
        return root.AddComponent<NotificationContainerElement>();
    });

    /// <summary>
    /// Adds no claim listeners and loads no items: Start does both, once the fields set here are
    /// filled.
    /// </summary>
    private static NotificationsPanelController Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 16f);
        NotificationsPanelController panel = root.AddComponent<NotificationsPanelController>();
        panel.notificationContainerElementBlueprint = ContainerElementBlueprint;
        panel.rewardBlueprint = TooltipPanel.RewardBlueprint;

        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = FlexibleUITab.TabSize.Y;
        // Titles follow TabOrder, as tabContents does below; currentTab and SetTab use one index
        // for both, so a different order here would show the wrong tab's items.
        panel.tabsContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, theme, TabType.Notification,
            [.. TabOrder.Select(tab => Text(TabTitleKey(tab)))]);

        RectTransform body = WindowParts.Row("Body", rect, 24f, TextAnchor.UpperLeft);
        body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        HorizontalLayoutGroup bodyRow = body.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        // The lists column states a width but no height, so the row has to stretch it to the
        // body's height.
        bodyRow.ChildForceExpandHeight = true;

        RectTransform lists = UiObjects.Create("Lists", body);
        LayoutElement listsSize = lists.SceneObject.AddComponent<LayoutElement>();
        listsSize.MinWidth = listsSize.PreferredWidth = ListWidth;

        RectTransform details = WindowParts.Column("Details", body, 16f);
        details.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        RectTransform windows = UiObjects.Create("Windows", details);
        windows.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;

        // Set before the first BuildTabContent call, which needs both columns; EnsureBuilt gives
        // up on a later tab when either is null.
        panel.tabLists = lists;
        panel.tabWindows = windows;
        panel.theme = theme;
        for (int i = 0; i < TabOrder.Length; i++)
        {
            // The lambda captures the variable, not its value, and a for loop has one i. Without
            // this copy all four buttons would call OnClickTab(4), which is out of range and
            // returns at once.
            int index = i;
            var tab = new NotificationTabContent { notificationTabType = TabOrder[i], tab = panel.tabsContainer.GetTab(i) };
            panel.tabContents.Add(tab);
            panel.tabsContainer.GetTab(i)?.GetButton()?.OnClick.AddListener(() => panel.OnClickTab(index));
        }

        // Only the tab shown first is built with the window; the others when they are first shown.
        BuildTabContent(panel, panel.tabContents[0], true);

        RectTransform strip = WindowParts.Row("Reward Area", details, 12f, TextAnchor.MiddleLeft);
        panel.rewardArea = strip.SceneObject;
        RectTransform slots = WindowParts.Row("Reward Container", strip, 8f, TextAnchor.MiddleLeft);
        panel.rewardContainer = slots.SceneObject;
        Label hidden = WindowParts.Text("Hidden Rewards", strip, string.Empty, theme.OptionStyle(), TextAnchor.MiddleCenter);
        // SetRewards gives it the number of items that found no slot: six items fill the four
        // slots and leave a count of 2.
        TotalItemQuantityComponent hiddenCount = hidden.SceneObject.AddComponent<TotalItemQuantityComponent>();
        hiddenCount.itemQuantityCount = hidden;
        panel.hiddenRewardComponent = hiddenCount;
        panel.claimButton = ClaimButton(strip, Text(ClaimKey), theme);
        // Hidden until SetRewards gets a reward with at least one item.
        strip.SceneObject.SetActive(false);

        RectTransform claimAll = WindowParts.Row("Claim All Area", details, 12f, TextAnchor.MiddleRight);
        panel.claimAllArea = claimAll.SceneObject;
        panel.claimAllButton = ClaimButton(claimAll, Text(ClaimAllKey), theme);
        // CheckClaimAll shows the area when the current tab has something to claim. After a claim
        // it only disables the button, and the area stays until the next full check.
        claimAll.SceneObject.SetActive(false);
        return panel;
    }

    // A tab's list with its held row and empty state, and its detail window with its no-selection state, under the
    // window's list and detail columns.
    private static void BuildTabContent(NotificationsPanelController panel, NotificationTabContent tab, bool shown)
    {
        UiTheme theme = panel.theme ?? UiTheme.Default;
        NotificationsPanelTab type = tab.notificationTabType;
        RectTransform list = RecycledList(panel.tabLists!, type + " List", theme, out RectTransform content);
        tab.notificationContainer = content;
        // From here IsBuilt is true, so EnsureBuilt will not build this tab again.
        tab.list = list.SceneObject.GetComponent<RecyclingList>();
        // Must come before SetItemCount, as these callbacks supply the places and rows. The lambda
        // holds this tab, so its list fills from its own items whichever tab is current; item is
        // an index into tab.Items.
        tab.list!.Setup(list.SceneObject.GetComponent<ScrollRect>()!, panel.MakePlace, (place, item) => panel.FillPlace(tab, place, item));
        // Being inactive, the holder hides a row that SelectFirst makes in it, even if the row
        // itself is active, until FillPlace moves it into a place.
        RectTransform keptRows = UiObjects.Create("Kept Row", list);
        keptRows.SceneObject.SetActive(false);
        tab.keptRowHolder = keptRows;
        tab.noNotificationsObject = Centred(list, "Empty", Text(EmptyKey), theme);
        RectTransform holder = UiObjects.Create(type + " Detail", panel.tabWindows!, r => r.Stretch());
        NotificationInformationWindowBase window = DetailWindow(type, holder);
        ((RectTransform)window.Transform).Stretch();
        tab.informationWindow = window;
        tab.noneSelectedObject = Centred(holder, "None Selected", Text(NoneSelectedKey), theme);
        // The nodes OnClickTab switches. The detail window and the no-selection text sit under
        // holder, so their own active states survive a change of tab.
        tab.tabContent = [list.SceneObject, holder.SceneObject];
        list.SceneObject.SetActive(shown);
        holder.SceneObject.SetActive(shown);
        // Matches a tab with no selection: the text shows and the window does not, until
        // ShowInformation swaps them.
        window.SceneObject.SetActive(false);
    }

    // A tab's list: its places are made for the rows in view only and put where their items are, the newest on top.
    private static RectTransform RecycledList(RectTransform parent, string name, UiTheme theme, out RectTransform content)
    {
        RectTransform view = WindowParts.ScrollView(parent, name, theme, out content);
        RecyclingList list = view.SceneObject.AddComponent<RecyclingList>();
        list.rowHeight = NotificationRowObject.RowHeight;
        list.spacing = 8f;
        list.padding = new RectOffset(8, 8, 8, 8);
        // Items are sorted oldest first, so the last index is the newest: of ten items, index 9 is
        // the top row. NewestRow walks the items backwards for the same reason.
        list.lastOnTop = true;
        return view;
    }

    // Each tab's own detail window.
    private static NotificationInformationWindowBase DetailWindow(NotificationsPanelTab tab, RectTransform holder) => tab switch
    {
        NotificationsPanelTab.Combat => CombatNotificationWindow.Blueprint.Instantiate(holder.SceneObject, BlueprintPlacement.Normalised2D),
        NotificationsPanelTab.Purchases => PurchaseNotificationWindow.Blueprint.Instantiate(holder.SceneObject, BlueprintPlacement.Normalised2D),
        NotificationsPanelTab.News => NewsNotificationWindow.Blueprint.Instantiate(holder.SceneObject, BlueprintPlacement.Normalised2D),
        _ => ReportsNotificationWindow.Blueprint.Instantiate(holder.SceneObject, BlueprintPlacement.Normalised2D),
    };

    private static SceneObject Centred(RectTransform parent, string name, string text, UiTheme theme)
    {
        Label label = UiObjects.Create<Label>(name, parent, made => made.RectTransform.Stretch());
        new LabelStyle(theme.Palette.MutedInk, theme.TextSizes.Body, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(label);
        label.Text = text;
        label.Alignment = TextAnchor.MiddleCenter;
        // The label is stretched over its whole parent and would otherwise catch the pointer meant
        // for what lies under it.
        label.RaycastTarget = false;
        return label.SceneObject;
    }

    private static FlexibleUIButton ClaimButton(RectTransform parent, string text, UiTheme theme)
    {
        // The node's name comes from the translated text, so it changes with the language; reach
        // the button through the panel's field, not by name.
        FlexibleUIButton button = FlexibleUIButton.Build(UiObjects.Create(text + " Button", parent).SceneObject, ButtonSkinType.Action, ButtonScaleType.Small, theme);
        button.labelText!.Text = text;
        return button;
    }
}
