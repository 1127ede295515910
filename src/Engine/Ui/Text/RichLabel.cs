using System.Numerics;

namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// A label that reads rich-text tags: colours, bold, inline sprites from the engine's sprite sets and links. A click
/// handed to <see cref="HandleClick"/> on a link raises <see cref="LinkClicked"/> with the link's id.
/// </summary>
public class RichLabel : TextGraphic
{
    /// <summary>Raised with the link id when a click lands on a link.</summary>
    public event Action<RichLabel, string>? LinkClicked;

    private bool richText = true;

    /// <summary>Whether tags are read; off, the text shows as typed (an input field edits it that way).</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText != value)
            {
                richText = value;
                TagsChanged();
            }
        }
    }

    protected override bool ParsesTags => richText;

    /// <summary>The id of the link under a UI screen point, or null.</summary>
    public string? FindLinkAt(Vector2 screenPoint, ICanvasCamera? camera = null) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, camera, out var local)
            ? FindLinkAtLocalPoint(local)
            : null;

    /// <summary>The id of the link under a UI screen point, or null, and the text that link shows (empty when none).</summary>
    public string? FindLinkAt(Vector2 screenPoint, out string visibleText, ICanvasCamera? camera = null)
    {
        int index = RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, camera, out var local)
            ? FindLinkIndexAtLocalPoint(local)
            : -1;
        visibleText = index < 0 ? string.Empty : GetLinkText(index);
        return index < 0 ? null : Parsed.Links[index].Id;
    }

    /// <summary>Reports a click at a UI screen point: raises <see cref="LinkClicked"/> and returns true when it lands on a link.</summary>
    public bool HandleClick(Vector2 screenPoint, ICanvasCamera? camera = null)
    {
        var id = FindLinkAt(screenPoint, camera);
        if (id is null)
        {
            return false;
        }

        LinkClicked?.Invoke(this, id);
        return true;
    }
}
