namespace Zorvikar.Client.Features.Structures;

/// <summary>The structure window's upgrade page.</summary>
public sealed class StructureUpgradeState() : StructurePageState<StructureUpgradeWindow>(StructureUpgradeWindow.Blueprint);
