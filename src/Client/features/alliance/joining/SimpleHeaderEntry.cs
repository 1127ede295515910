using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>A header with a background and an arrow, both shown while its column is sorted, the arrow turned by direction.</summary>
public sealed class SimpleHeaderEntry : GUITableHeaderEntry
{
    public Image? backgroundImage { get; set; }

    public RectTransform? sortIndicatorTransform { get; set; }

    public float ascendingRotation { get; set; } = 90f;

    public float descendingRotation { get; set; } = 270f;

    public Label? title { get; set; }

    /// <summary>Whether the arrow is shown, and pointing which way.</summary>
    public bool? shownAscending { get; private set; }

    /// <summary>Room kept at a header's right for its sort arrow.</summary>
    public const float ArrowRoom = 28f;

    /// <summary>
    /// A header of the given width and title, for a table's header row, its title aligned as its column's cells are so
    /// that it stands over them: a title centred over names written from the left stood off its column.
    /// </summary>
    public static SimpleHeaderEntry Build(RectTransform row, string text, float width, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        RectTransform node = UiObjects.Create("Header " + text, row);
        LayoutElement size = node.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.MinHeight = size.PreferredHeight = 48f;
        node.SceneObject.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame;
        SimpleHeaderEntry header = node.SceneObject.AddComponent<SimpleHeaderEntry>();
        header.button = node.SceneObject.AddComponent<Button>();
        header.backgroundImage = UiObjects.Create<Image>("Selected", node, image => image.RectTransform.Stretch());
        header.backgroundImage.Color = UiTheme.Default.Palette.Accent with { A = 0.35f };
        header.backgroundImage.RaycastTarget = false;
        header.title = WindowParts.Text("Title", node, text, UiTheme.Default.OptionStyle(), alignment);
        // A title written from the left keeps clear of the arrow at its right, which it would run under.
        header.title.RectTransform.Stretch(0f, 0f, alignment == TextAnchor.MiddleLeft ? ArrowRoom : 0f, 0f);
        header.title.WordWrap = false;
        header.sortIndicatorTransform = UiObjects.Create<Label>("Arrow", node, label =>
        {
            label.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-ArrowRoom, -12f), new Vector2(-4f, 12f));
            label.Text = ">";
            UiTheme.Default.OptionStyle().ApplyTo(label);
            label.RaycastTarget = false;
        }).RectTransform;
        header.OnHeaderDeselect();
        return header;
    }

    public override void OnHeaderSelect(bool sortAscending)
    {
        shownAscending = sortAscending;
        backgroundImage?.SceneObject.SetActive(true);
        if (sortIndicatorTransform != null)
        {
            sortIndicatorTransform.SceneObject.SetActive(true);
            sortIndicatorTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (sortAscending ? ascendingRotation : descendingRotation) * MathF.PI / 180f);
        }
    }

    public override void OnHeaderDeselect()
    {
        shownAscending = null;
        backgroundImage?.SceneObject.SetActive(false);
        sortIndicatorTransform?.SceneObject.SetActive(false);
    }
}
