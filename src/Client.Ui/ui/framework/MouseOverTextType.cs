namespace Zorvikar.Client.Ui.Framework;

/// <summary>How a hover tooltip's text is read: as written, as a key of one of the language tables, or from the node's translation.</summary>
public enum MouseOverTextType
{
    Text = 0,
    LanguageGui = 1,
    LanguageScript = 2,
    LanguageServer = 3,
    AttachedTranslateScript = 4,
}
