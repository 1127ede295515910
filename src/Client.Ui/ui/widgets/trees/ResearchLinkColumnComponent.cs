using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Widgets.Trees;

/// <summary>The connectors between two columns of a tree, each in one of the column's three row slots.</summary>
public sealed partial class ResearchLinkColumnComponent : Component
{
    public const string NoLinkTypeWarning = "No link type set for ";
    public const string OutsideBoundsWarning = "Position is outside of bounds";

    private static readonly string[] LinkTypes = ["single", "split", "merge"];

    /// <summary>The row slots, top first.</summary>
    public Transform[] rows { get; set; } = [];

    /// <summary>The single, split and merge templates, in that order.</summary>
    public Blueprint[] linkBlueprints { get; set; } = [];

    private int[] templates = [];

    public void Init(ResearchLinkClient link) => Init(link.link_type, link.row);

    /// <summary>Two links side by side: the first at the top row, the second at the bottom one.</summary>
    public void Init(ResearchLinkClient researchLink, ResearchLinkClient researchLinkClient)
    {
        Init(researchLink.link_type, 0);
        Init(researchLinkClient.link_type, 2);
    }

    public void Init(string? linkType, int position)
    {
        int template = Array.IndexOf(LinkTypes, linkType);
        if (template < 0)
        {
            LogUtils.LogWarning(NoLinkTypeWarning + linkType);
            template = 0;
        }

        if (position < 0 || position >= rows.Length)
        {
            LogUtils.LogWarning(OutsideBoundsWarning);
            return;
        }

        if (template >= linkBlueprints.Length)
        {
            return;
        }

        if (templates.Length != rows.Length)
        {
            templates = Enumerable.Repeat(-1, rows.Length).ToArray();
        }

        linkBlueprints[template].Instantiate(rows[position].SceneObject).SetActive(true);
        templates[position] = template;
    }

    /// <summary>The template (0 single, 1 split, 2 merge) of the link spawned in a row slot; -1 when the row has none.</summary>
    public int TemplateAt(int row) => row >= 0 && row < templates.Length ? templates[row] : -1;
}
