/*
 * Builds the row that shows an entry's movement and wires its parts to the component. The arrow,
 * distance and new-entrant label are all created active, so Init has to run before the row makes
 * sense: it picks which of them show. UpdateRankChange then sets the colour, the distance and the
 * arrow or its text mark.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

public sealed partial class RankChangeComponent
{
    public const float Width = 72f;
    public const string NewEntrantKey = "leaderboard_new_entrant";

    // The arrow's square, and the size of the mark drawn in it while there is no arrow art.
    private const float MarkSize = 18f;

    /// <summary>The arrow and the distance side by side, or the new-entrant mark in their place.</summary>
    public static RankChangeComponent Build(RectTransform parent)
    {
        RectTransform rect = WindowParts.Row("Rank Change", parent, 4f);
        LayoutElement size = rect.SceneObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred widths ask for the same room whichever parts are showing,
        // which helps rows line up.
        size.MinWidth = size.PreferredWidth = Width;
        Image arrow = UiObjects.Create<Image>("Arrow", rect, image => image.RaycastTarget = false);
        LayoutElement arrowSize = arrow.SceneObject.AddComponent<LayoutElement>();
        arrowSize.MinWidth = arrowSize.PreferredWidth = arrowSize.MinHeight = arrowSize.PreferredHeight = MarkSize;
        // A child of the arrow's object: hiding that object hides the mark too, while disabling
        // just the Image, as UpdateRankChange does without a sprite, leaves the mark visible.
        Label arrowMark = WindowParts.Text("Mark", arrow.RectTransform, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleCenter);
        arrowMark.RectTransform.Stretch();
        arrowMark.FontSize = MarkSize;
        arrowMark.WordWrap = false;
        arrowMark.RaycastTarget = false;
        Label value = WindowParts.Text("Value", rect, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        value.RaycastTarget = false;
        // The text is fixed here; Init only switches the object on or off.
        Label mark = WindowParts.Text("New Entrant", rect, LanguageContext.GetScriptText(NewEntrantKey, "NEW"), UiTheme.Default.OptionStyle(), TextAnchor.MiddleCenter);
        mark.Color = UiTheme.Default.Palette.Attention;
        mark.WordWrap = false;
        mark.RaycastTarget = false;
        RankChangeComponent change = rect.SceneObject.AddComponent<RankChangeComponent>();
        (change.rankChangeArrow, change.rankChangeValue, change.rankChangeMark, change.newEntrantIndicator) = (arrow, value, arrowMark, mark.SceneObject);
        return change;
    }
}
