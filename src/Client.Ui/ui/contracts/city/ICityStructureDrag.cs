namespace Zorvikar.Client.Ui.Contracts.City;

/// <summary>What the city camera asks of the city's selection about dragging a structure.</summary>
public interface ICityStructureDrag
{
    /// <summary>A structure is being dragged: the camera does not drag and scrolls at the screen's edges.</summary>
    bool isDraggingStructure { get; }

    /// <summary>Called when a camera drag is about to start: true when a structure drag began in its place.</summary>
    bool StartDragStructure();

    /// <summary>A build or move preview is shown: the camera follows touches even while a tutorial runs.</summary>
    bool hasStructurePreview { get; }
}
