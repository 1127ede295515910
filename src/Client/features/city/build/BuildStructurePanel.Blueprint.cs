/*
 * Builds the build window's content in code and hands the panel its references. Build stacks three
 * rows in a column: the tabs with the lock toggle, the builder slots and the structure cards. The
 * last two rows are left empty here; the panel fills them from the stored blueprints when
 * ShowBuildPanel runs. Tab makes each filter button and ties its click to a method of the panel.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.City.Build;

public sealed partial class BuildStructurePanel
{
    /// <summary>The content key the window factory makes the build window's panel from.</summary>
    public const string ContentKey = "BuildStructurePanel";

    /// <summary>The label of the toggle that locks the city's structures in place.</summary>
    public const string LockStructuresKey = "build_lock_structures";

    /// <summary>The three tabs and the lock toggle over the builders and a row of structure cards.</summary>
    public static readonly Blueprint<BuildStructurePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static BuildStructurePanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 24f, 24f, 24f);
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 20f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        // Added before the rows because the tab and toggle listeners below bind to this instance.
        BuildStructurePanel panel = root.AddComponent<BuildStructurePanel>();
        RectTransform tabs = WindowParts.Row("Tabs", rect, 16f);
        panel.EconomicsButton = Tab(tabs, "Economic Tab", "build_economic_tab", "Economic", panel.SetEconomicFilter);
        panel.TacticalButton = Tab(tabs, "Tactical Tab", "build_tactical_tab", "Tactical", panel.SetTacticalFilter);
        panel.CosmeticButton = Tab(tabs, "Cosmetic Tab", "build_cosmetic_tab", "Cosmetic", panel.SetCosmeticFilter);
        panel.lockStructureToggle = WindowParts.CheckBox(tabs, LanguageContext.GetScriptLanguageEntry(LockStructuresKey, "Lock") ?? "Lock", "Lock Toggle");
        // ShowBuildPanel sets the toggle without notifying, so loading the current lock state at
        // opening does not come back through this listener.
        panel.lockStructureToggle.OnValueChanged.AddListener(panel.OnLockToggleChanged);
        RectTransform queues = WindowParts.Row("Builders", rect, 16f, TextAnchor.MiddleLeft);
        queues.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        panel.queueContainer = queues;
        panel.queueComponentBlueprint = BuildQueueComponent.Blueprint;
        RectTransform list = WindowParts.Row("List", rect, 16f, TextAnchor.UpperLeft);
        // The column does not force its children taller, so this flexible height lets the list
        // take the room the other rows leave.
        list.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        list.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        panel.scrollContentTransform = list;
        panel.componentBlueprint = BuildStructureComponent.Blueprint;
        return panel;
    }

    private static FlexibleUIButton Tab(RectTransform parent, string name, string key, string fallback, Action onClick)
    {
        // Each tab starts secondary; ShowChosenTab gives the current filter's button the action
        // skin on every UpdateUI.
        FlexibleUIButton tab = StructurePageParts.Button(name, parent, ButtonSkinType.Secondary);
        tab.SetText(LanguageContext.GetScriptLanguageEntry(key, fallback));
        tab.Button!.OnClick.AddListener(onClick);
        return tab;
    }
}
