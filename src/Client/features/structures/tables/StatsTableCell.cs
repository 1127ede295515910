/*
 * Puts a content object on screen and keeps it for later reading. InitHeader and InitCell both go
 * through Init, which sets the text and translates the width rule into layout values; StatsTable
 * reads those values back from its headers to size the cells below. SetRowStyle is called apart
 * from this, by the row for all its cells at once, and changes only colours and borders. Widgets
 * that are not assigned are skipped, so a cell can do without a picture, border or background.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>One cell of a stats table: its text, an optional picture, and the width rule its column gives it.</summary>
public partial class StatsTableCell : Component
{
    /// <summary>
    /// Used for style 0, which a row gives when its sibling index, counted from 0, is odd; the
    /// first row therefore has the even colour.
    /// </summary>
    public static readonly Color OddRowColour = new(0.067f, 0.153f, 0.2f, 0.5f);
    public static readonly Color EvenRowColour = new(0.161f, 0.271f, 0.325f, 0.5f);
    public static readonly Color SelectedRowColour = new(0.031f, 0.522f, 0.498f, 0.5f);
    public static readonly Color EmphasisedTextColour = new(0.988f, 0.847f, 0.475f, 1f);

    private StatTableCellContent? cellContent;

    public Label? cellText { get; set; }

    public LayoutElement? cellLayout { get; set; }

    public SceneObject? cellImageArea { get; set; }

    public Image? cellImage { get; set; }

    public Image? backgroundImage { get; set; }

    public Image? borderImage { get; set; }

    public Image? upperBorderImage { get; set; }

    public Image? lowerBorderImage { get; set; }

    /// <summary>The style last given: 0 odd row, 1 even row, 2 selected row, 3 emphasised cell.</summary>
    public int RowStyle { get; private set; } = -1;

    public StatTableCellContent? GetCellContent() => cellContent;

    public void InitHeader(StatTableCellContent content)
    {
        SetShown(lowerBorderImage, true);
        Init(content);
        if (cellText != null)
        {
            // Runs after Init, which would overwrite it; the stored content keeps its own casing.
            cellText.Text = cellText.Text.ToUpperInvariant();
        }
    }

    public void InitCell(StatTableCellContent content)
    {
        // The picture area is only switched on here; content without a sprite leaves it as it was.
        if (content.GetCellSprite() is { } sprite && cellImage != null)
        {
            cellImage.Sprite = sprite;
            cellImageArea?.SetActive(true);
        }

        Init(content);
    }

    /// <summary>Shows the content and takes its width rule: a preferred width, or no preferred width and a flexible share.</summary>
    public void Init(StatTableCellContent content)
    {
        cellContent = content;
        if (cellText != null)
        {
            cellText.Text = content.GetCellText() ?? string.Empty;
        }

        if (cellLayout == null)
        {
            return;
        }

        cellLayout.MinWidth = content.GetMinSize();
        float preferred = content.GetPreferredSize();
        if (preferred >= 0f)
        {
            cellLayout.PreferredWidth = preferred;
            // A size of 200 gives preferred 200 and flexible −1, so StatsTable does not take the
            // column for a flexible one.
            cellLayout.FlexibleWidth = -1f;
        }
        else
        {
            cellLayout.PreferredWidth = -1f;
            cellLayout.FlexibleWidth = -preferred;
        }
    }

    // Styles only ever switch borders on.
    public void SetRowStyle(int style)
    {
        // A number outside 0 to 3 is stored and drawn as 0.
        RowStyle = style is >= 0 and <= 3 ? style : 0;
        switch (RowStyle)
        {
            case 1:
                SetBackground(EvenRowColour);
                break;
            case 2:
                SetBackground(SelectedRowColour);
                SetShown(upperBorderImage, true);
                SetShown(lowerBorderImage, true);
                break;
            case 3:
                SetBackground(new Color(0f, 0f, 0f, 0f));
                if (cellText != null)
                {
                    // This is the only style that touches the text colour.
                    cellText.Color = EmphasisedTextColour;
                }

                SetShown(borderImage, true);
                break;
            default:
                SetBackground(OddRowColour);
                break;
        }
    }

    private void SetBackground(Color colour)
    {
        if (backgroundImage != null)
        {
            backgroundImage.Color = colour;
        }
    }

    private static void SetShown(Image? image, bool shown) => image?.SceneObject.SetActive(shown);
}
