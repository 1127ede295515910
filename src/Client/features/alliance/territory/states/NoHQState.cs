/*
 * Shows a note and a build button on the left and the season information on the right. UpdateUI
 * starts with CleanupUI, so entering again replaces the panels instead of adding to them. The note
 * is a bare label held by its scene object, while the other parts are panels released through
 * Drop.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Territory.Season;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

/// <summary>The alliance has no headquarters, shown only when asked for: a plain note and the way to build one.</summary>
public sealed partial class NoHQState : TerritoryState
{
    public const string NoHQText = "alliance_territory_no_hq";

    public SceneObject? noHQContainer { get; private set; }

    public TerritorySeasonInfoPanel? territorySeasonInfoPanel { get; private set; }

    protected override void UpdateUI()
    {
        CleanupUI();
        if (EnsureContentsPanel() is not { } contents)
        {
            return;
        }

        contents.hqHeader?.SetHeader(AllianceTerritoryDefines.Text(AllianceTerritoryDefines.AllianceHQ));
        // Without a left column the note is skipped and noHQContainer stays null, which CleanupUI
        // accepts.
        if (contents.leftContentTransform is { } left)
        {
            Label note = WindowParts.Message(left, AllianceTerritoryDefines.Text(NoHQText, "The alliance has no headquarters."), TextAnchor.MiddleLeft);
            noHQContainer = note.SceneObject;
        }

        PlaceHQPanels(contents);
        contents.hq3DPanel?.Init(context);
        territorySeasonInfoPanel = PlaceSeasonInformation(contents);
    }

    protected override void CleanupUI()
    {
        CleanupHQPanels();
        if (noHQContainer != null)
        {
            // Destruction waits for the end of the frame, so the note is hidden first; otherwise a
            // rebuild would show the old and new notes together for that frame.
            noHQContainer.SetActive(false);
            EngineObject.Destroy(noHQContainer);
            noHQContainer = null;
        }

        territorySeasonInfoPanel = Drop(territorySeasonInfoPanel);
    }

    protected override void OnTick(TerritoryActiveResult result, TerritoryActiveState state, TerritoryActiveState previous)
    {
    }

    // The build button, placed in the left column by the headquarters family.
    partial void PlaceHQPanels(AllianceTerritoryContentsPanel contents);

    partial void CleanupHQPanels();
}
