/*
 * Lays out a title label and a separate rows column inside one padded column and stores both on
 * the component, so that SetTitle changes the heading without touching what sits under
 * containerTransform.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Window.Records;

/// <summary>One category of the alliance records: its title over its rows.</summary>
public sealed class RecordsCatergoryContainer : Component
{
    public static readonly Blueprint<RecordsCatergoryContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Records Category", root =>
    {
        RectTransform column = WindowParts.PaddedColumn(root, 0f, 4f);
        RecordsCatergoryContainer category = root.AddComponent<RecordsCatergoryContainer>();
        category.titleText = WindowParts.Text("Title", column, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        category.containerTransform = WindowParts.Column("Rows", column, 0f);
        return category;
    });

    public Label? titleText { get; set; }

    public RectTransform? containerTransform { get; set; }

    public int Index { get; set; }

    /// <summary>
    /// A null title clears the text. On a component added without the blueprint titleText is still
    /// null, so the call does nothing and the title is not kept for later.
    /// </summary>
    public void SetTitle(string? title)
    {
        if (titleText != null)
        {
            titleText.Text = title ?? string.Empty;
        }
    }
}
