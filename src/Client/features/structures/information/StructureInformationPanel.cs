/*
 * Shows the levels of one structure type as a line of headers above a scrolling grid. SetStructure
 * drives everything: it sets the window title, discards the old grid, instantiates a new container
 * in the scroll content and lets it fill itself, then rebuilds the headers. Headers and grid both
 * take their columns from StructureInformationContainer.GetColumns, which keeps them equal in
 * number and order.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A structure type's levels as columns under a line of column headers; showing another structure replaces the whole
/// grid.
/// </summary>
public sealed class StructureInformationPanel : ZorvikContentPanel
{
    public static readonly Blueprint<StructureInformationPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Information Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.Padding = new RectOffset(16, 16, 16, 16);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        // The headers sit beside the scroll view and not in its content, so they stay in place
        // while the levels scroll.
        RectTransform headers = UiObjects.Create("Headers", rect);
        HorizontalLayoutGroup line = headers.SceneObject.AddComponent<HorizontalLayoutGroup>();
        line.ChildControlWidth = line.ChildControlHeight = true;
        line.ChildForceExpandWidth = line.ChildForceExpandHeight = false;

        ScrollRect scroll = StockWidgets.ScrollView(rect, StructureInformationContainer.RowHeight, "Levels", UiTheme.Default.Palette.Frame);
        // The only flexible child of the column, so the scroll view gets the height the headers
        // leave over.
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;

        StructureInformationPanel panel = root.AddComponent<StructureInformationPanel>();
        panel.scrollContentRect = scroll;
        panel.scrollContentTransform = scroll.Content;
        panel.containerPanelBlueprint = StructureInformationContainer.Blueprint;
        panel.columnHeaderBlueprint = StructureInformationContainer.HeaderBlueprint;
        panel.headerTransform = headers;
        return panel;
    });

    /// <summary>
    /// Also passed to each new container, which scrolls it to the structure's level at the end of a
    /// frame.
    /// </summary>
    public ScrollRect? scrollContentRect;

    public Transform? scrollContentTransform;

    public Blueprint<StructureInformationContainer>? containerPanelBlueprint;

    public Blueprint<StructureInformationColumnText>? columnHeaderBlueprint;

    public Transform? headerTransform;

    public StructureInformationContainer? containerPanel { get; private set; }

    /// <summary>Shows the document's levels in a new grid, its level marked, under the structure's upper-cased name.</summary>
    public void SetStructure(StructureMold structureMold, int level)
    {
        GetWindow()?.SetHeaderText(LanguageContext.GetServerLanguageEntry(structureMold.name)?.ToUpperInvariant(), false);
        // The grid is replaced and not refilled because SetStructureMold only appends: a second
        // call on the same container would add its lines and columns again. A new container also
        // scrolls to the level afresh, since it does that once in its life. On the first call
        // there is no grid to discard.
        if (EngineObject.IsAlive(containerPanel))
        {
            Discard(containerPanel!.SceneObject);
        }

        containerPanel = containerPanelBlueprint?.Instantiate(scrollContentTransform?.SceneObject);
        // Without a blueprint there is no grid, yet the headers below are still rebuilt.
        if (containerPanel != null)
        {
            containerPanel.SceneObject.SetActive(true);
            containerPanel.SetStructureMold(structureMold, level, scrollContentRect);
        }

        SetColumnHeaders(structureMold);
    }

    /// <summary>
    /// A type without columns gets no headers at all; one with three gets four, as the level column
    /// comes first.
    /// </summary>
    public void SetColumnHeaders(StructureMold structureMold)
    {
        if (headerTransform == null)
        {
            return;
        }

        // Discard detaches the child at once and the later ones move down an index, so the loop
        // runs from the end. Counting upwards over three children would remove the first, then the
        // third, and leave the second.
        for (int i = headerTransform.ChildCount - 1; i >= 0; i--)
        {
            Discard(headerTransform.GetChild(i).SceneObject);
        }

        foreach (IInfoColumn column in StructureInformationContainer.GetColumns(structureMold))
        {
            if (columnHeaderBlueprint?.Instantiate(headerTransform.SceneObject) is { } header)
            {
                header.SceneObject.SetActive(true);
                if (header.text != null)
                {
                    // A column without header text keeps an empty cell, so the headers after it
                    // stay above their columns.
                    header.text.Text = column.GetHeaderText() ?? string.Empty;
                }
            }
        }
    }

    public void BackButton() => ActivityManager.Back();

    // Destroying waits for the frame's end; taken out first, the old one leaves the layout at once.
    private static void Discard(SceneObject made)
    {
        made.SetParent(null, false);
        EngineObject.Destroy(made);
    }

    /// <summary>
    /// Nothing to do here: the title depends on the structure and is set in SetStructure.
    /// </summary>
    public override void SetHeader()
    {
    }
}
