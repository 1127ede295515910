namespace Zorvikar.Client.Features.Structures;

/// <summary>The structure window's information page.</summary>
public sealed class StructureInfoState() : StructurePageState<StructureInfoWindow>(StructureInfoWindow.Blueprint);
