/*
 * Shows a single centred message in place of the landmark rows; the blueprint's builder sets the
 * text, and Init only passes on the panel context.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The one element of a realm with no landmark to secure.</summary>
public sealed class ActiveLandmarksNoLandmarkElement : ZorvikContentSubComponent
{
    public const string MessageKey = "no_active_landmarks_text";

    public static readonly Blueprint<ActiveLandmarksNoLandmarkElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("No Landmarks Element", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        ActiveLandmarksNoLandmarkElement element = root.AddComponent<ActiveLandmarksNoLandmarkElement>();
        Zorvikar.Engine.Ui.Layout.VerticalLayoutGroup layout = root.AddComponent<Zorvikar.Engine.Ui.Layout.VerticalLayoutGroup>();
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        // The English sentence is the fallback given to the language lookup, and the bare key
        // appears only if that lookup returns null.
        element.messageText = WindowParts.Message(rect, LanguageContext.GetScriptText(MessageKey, "No landmarks can be secured in this realm right now.") ?? MessageKey,
            TextAnchor.MiddleCenter, 160f);
        return element;
    });

    public Label? messageText { get; private set; }

    /// <summary>
    /// Has no text to fill, unlike a landmark row's Init, because the message does not depend on
    /// the realm or the list.
    /// </summary>
    public void Init(IPanelContext? panelContext) => SetContext(panelContext);
}
