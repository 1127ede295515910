namespace Zorvikar.Client.Ui.Framework;

/// <summary>Makes a new content window.</summary>
public delegate ContentWindow WindowCreateDelegate();
