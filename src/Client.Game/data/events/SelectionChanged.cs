using Zorvikar.Client.Data.Contracts.Shared;

namespace Zorvikar.Client.Data.Events;

/// <summary>The selection that changed.</summary>
public delegate void SelectionChanged(ICurrentSelection selection);
