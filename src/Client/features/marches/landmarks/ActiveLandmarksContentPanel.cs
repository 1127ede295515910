/*
 * Fills a scrolling column with one row for each landmark, or with one message element when the
 * list is null or empty. Build makes the column and its scroll view; Init then clears the last
 * filling and instantiates the new one under contentTransform. The panel owns what it
 * instantiates, keeping rows in elements and the message in noLandmarksElement, so that Clear can
 * destroy exactly those. Init may therefore be called repeatedly.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The rows of the securable landmarks in the order the server sent them, or the single no-landmarks element.</summary>
public sealed class ActiveLandmarksContentPanel : ZorvikContentSubComponent
{
    public const string LocationDocumentType = "location";

    /// <summary>
    /// Holds the rows created by the last Init, in list order; a location skipped there has no
    /// entry, so an index here need not match the index in the location list.
    /// </summary>
    private readonly List<ActiveLandmarkElement> elements = [];

    public Transform? contentTransform { get; set; }

    public Blueprint<ActiveLandmarksNoLandmarkElement> noLandmarksBlueprint { get; set; } = ActiveLandmarksNoLandmarkElement.Blueprint;

    public ActiveLandmarksNoLandmarkElement? noLandmarksElement { get; private set; }

    public Blueprint<ActiveLandmarkElement> landmarkBlueprint { get; set; } = ActiveLandmarkElement.Blueprint;

    public IReadOnlyList<ActiveLandmarkElement> landmarkElements => elements;

    /// <summary>A stretched column whose rows scroll.</summary>
    public static ActiveLandmarksContentPanel Build(RectTransform parent)
    {
        RectTransform rect = WindowParts.Column("Landmarks Content", parent, 0f);
        rect.Stretch();
        ActiveLandmarksContentPanel panel = rect.SceneObject.AddComponent<ActiveLandmarksContentPanel>();
        ScrollRect scroll = StockWidgets.ScrollView(rect, ActiveLandmarkElement.RowHeight, "Landmarks", UiTheme.Default.Palette.Frame);
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform rows = scroll.Content!;
        VerticalLayoutGroup stack = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 8f;
        stack.Padding = new RectOffset(16, 16, 16, 16);
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        // Fits the content to its rows so that the scroll range follows them: three rows of 112,
        // two gaps of 8 and the padding of 16 above and below give 384.
        rows.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.contentTransform = rows;
        return panel;
    }

    public void Init(IPanelContext? panelContext, List<Location>? locationList, Image? rarityIconBlueprint)
    {
        SetContext(panelContext);
        // Must come before either branch, or the new rows would be added below the old ones and an
        // earlier message would stay above them.
        Clear();
        // A null list, as left by a request that brought no answer, is treated like an empty one.
        if (locationList == null || locationList.Count == 0)
        {
            noLandmarksElement = noLandmarksBlueprint.Instantiate(contentTransform?.SceneObject);
            noLandmarksElement.SceneObject.SetActive(true);
            noLandmarksElement.Init(panelContext);
            return;
        }

        foreach (Location location in locationList.Where(location => location != null))
        {
            // A row needs the mold for its name and level, so a location without one is logged and
            // skipped while the rest are still drawn. A missing MoldManager ends here too, once
            // for each location.
            if (MoldManager.Get()?.GetMold<LocationMold>(LocationDocumentType, location.Subtype) is not { } mold)
            {
                FrameworkLogger.Error("Unable to find matching LocationMold [subtype=" + location.Subtype + "]");
                continue;
            }

            ActiveLandmarkElement row = landmarkBlueprint.Instantiate(contentTransform?.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(panelContext, location, mold, rarityIconBlueprint);
            elements.Add(row);
        }
    }

    /// <summary>Takes the rows and the empty element away before the next filling.</summary>
    public void Clear()
    {
        foreach (ActiveLandmarkElement row in elements)
        {
            // Destroys the row's whole scene object; destroying the component alone would leave
            // its picture and texts on screen.
            EngineObject.Destroy(row.SceneObject);
        }

        // Emptied after the loop, so that a second Clear does not touch destroyed rows; the
        // message's reference is set to null for the same reason.
        elements.Clear();
        if (noLandmarksElement != null)
        {
            EngineObject.Destroy(noLandmarksElement.SceneObject);
            noLandmarksElement = null;
        }
    }
}
