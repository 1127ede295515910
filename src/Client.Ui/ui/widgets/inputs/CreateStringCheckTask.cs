using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>Makes the server check of one kind for a text.</summary>
public delegate UniqueStringCheckTask CreateStringCheckTask(string text);
