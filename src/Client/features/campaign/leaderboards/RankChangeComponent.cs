using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>How far a ranked entry moved since its weekly position was recorded: an arrow and the distance, or the new-entrant mark.</summary>
public sealed partial class RankChangeComponent : Component
{
    public static readonly Color Fell = new(1f, 0f, 0f, 1f);
    public static readonly Color Rose = new(0f, 1f, 0f, 1f);

    /// <summary>The marks that stand in the arrow's place while there is no arrow art.</summary>
    public const string RoseMark = "\u25B2", FellMark = "\u25BC";

    public Image? rankChangeArrow { get; set; }

    public Label? rankChangeValue { get; set; }

    /// <summary>The up or down mark drawn in the arrow's place when the arrow has no sprite.</summary>
    public Label? rankChangeMark { get; set; }

    public SceneObject? newEntrantIndicator { get; set; }

    public Sprite? redArrow { get; set; }

    public Sprite? greenArrow { get; set; }

    /// <summary>True when the last change shown was a fall; false for a rise or before any.</summary>
    public bool showsFall { get; private set; }

    public void Init(int rank, ToplistPosition? positionData)
    {
        if (positionData == null)
        {
            newEntrantIndicator?.SetActive(true);
            rankChangeValue?.SceneObject.SetActive(false);
            rankChangeArrow?.SceneObject.SetActive(false);
            return;
        }

        if (positionData.Position == rank)
        {
            Unranked();
            return;
        }

        newEntrantIndicator?.SetActive(false);
        rankChangeValue?.SceneObject.SetActive(true);
        UpdateRankChange(positionData.Position, rank);
        SceneObject.SetActive(true);
    }

    /// <summary>The arrow's sprite and the value's colour and distance; whether the arrow shows is left as it is.</summary>
    public void UpdateRankChange(int oldRank, int newRank)
    {
        showsFall = oldRank < newRank;
        Color colour = showsFall ? Fell : Rose;
        if (rankChangeArrow != null)
        {
            rankChangeArrow.Sprite = showsFall ? redArrow : greenArrow;
            rankChangeArrow.Color = colour;

            // Without arrow art a plain square of the colour told a fall from a rise only by its tint: the mark
            // points up or down in its place.
            rankChangeArrow.Enabled = rankChangeArrow.Sprite != null;
        }

        if (rankChangeMark != null)
        {
            rankChangeMark.Text = rankChangeArrow?.Sprite != null ? string.Empty : showsFall ? FellMark : RoseMark;
            rankChangeMark.Color = colour;
        }

        if (rankChangeValue != null)
        {
            rankChangeValue.Color = colour;
            rankChangeValue.Text = (showsFall ? newRank - oldRank : oldRank - newRank).ToString(System.Globalization.CultureInfo.CurrentCulture);
        }
    }

    public void Unranked()
    {
        newEntrantIndicator?.SetActive(false);
        rankChangeValue?.SceneObject.SetActive(false);
        rankChangeArrow?.SceneObject.SetActive(false);
    }
}
