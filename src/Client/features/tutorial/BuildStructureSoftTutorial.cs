using Zorvikar.Client.Ui.Presentation.Converters;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A guided hint that leads the player to build a structure of one type.</summary>
public class BuildStructureSoftTutorial(StructureType structureType, Action? onComplete) : LiteAction
{
    public StructureType structureType { get; } = structureType;

    protected override void OnComplete() => onComplete?.Invoke();
}
