using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Structures;

public partial class StatsTableCell
{
    /// <summary>What a cell shows and its width rule: a preferred width of −w means no preferred width and flexible width w.</summary>
    public sealed class StatTableCellContent(string? cellText, Sprite? cellSprite, float minSize, float preferredSize)
    {
        public string? GetCellText() => cellText;

        public Sprite? GetCellSprite() => cellSprite;

        public float GetMinSize() => minSize;

        public float GetPreferredSize() => preferredSize;
    }
}
