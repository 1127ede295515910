namespace Zorvikar.LocalServer.Game;

/// <summary>The text of one client frame; a leading byte-order mark is removed and reported.</summary>
internal readonly record struct GameFrameText(string Text, bool HadByteOrderMark);
