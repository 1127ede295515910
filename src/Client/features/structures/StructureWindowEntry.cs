/*
 * Passes the city's requests on to the structure panels and unit collection, holding no state of
 * its own; StructureWindows.Register installs one instance as the IStructureWindows entry.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The structures' windows as the city opens them, and the collection of a structure's trained units.</summary>
public sealed class StructureWindowEntry : IStructureWindows
{
    /// <summary>
    /// The flag only picks the display state, so false gives Info; the result is the panel's own.
    /// </summary>
    public bool OpenStructure(Structure structure, bool upgrade) =>
        StructurePanel.Open(structure, upgrade ? StructurePanelDisplayState.Upgrade : StructurePanelDisplayState.Info);

    public bool OpenTraining(Structure structure) => UnitTrainingPanel.Open(structure);

    public bool OpenHospital() => HospitalPanel.Open();

    public bool OpenBunker(Structure bunker) => BunkerPanel.Open(bunker);

    public bool OpenResearch() => ResearchPanel.Open();

    public void CollectUnits(Structure structure) => UnitCollection.Collect(structure);

    public void ShowRequirements(RequirementMold?[]? requirements)
    {
        // Without a factory, window or panel the call ends silently, and the void return tells the
        // caller nothing.
        if (WindowFactory.Instance?.GetRequirementsListWindow() is { } window && window.GetContentPanel<RequirementsListPanel>() is { } panel)
        {
            // Filled before Show, so the panel has its requirements when the window appears; a
            // null list is passed on unchanged.
            panel.Init(requirements);
            ActivityManager.Show(window, true);
        }
    }
}
