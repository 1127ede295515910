namespace Zorvikar.Engine.Ui.Text;

/// <summary>A run of elements inside a link tag, with the id that a click on it reports.</summary>
public readonly record struct TextLink(string Id, int FirstElement, int ElementCount);
