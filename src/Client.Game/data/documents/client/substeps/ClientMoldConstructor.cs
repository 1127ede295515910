namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>Makes a new, empty substep document.</summary>
public delegate JsonGameMold ClientMoldConstructor();
