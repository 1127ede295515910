/*
 * Stacks a single centred title in a column and leaves it empty, so whoever instantiates the
 * blueprint has to write the realm's name through regionName.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>In place of the own rank, on the ranking of a realm other than the player's: that realm's name.</summary>
public sealed class OtherRegionLeaderboardHeader : Component
{
    public static readonly Blueprint<OtherRegionLeaderboardHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Other Region Leaderboard", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        // The column sizes the title itself, so the title needs no size of its own; with height
        // expansion off, spare height does not stretch it.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        OtherRegionLeaderboardHeader header = root.AddComponent<OtherRegionLeaderboardHeader>();
        header.regionName = WindowParts.Title(rect, string.Empty);
        header.regionName.Alignment = TextAnchor.MiddleCenter;
        return header;
    });

    public Label? regionName { get; set; }
}
