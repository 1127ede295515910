using Zorvikar.Client.Core.Language;
using Zorvikar.Engine;

namespace Zorvikar.Client.Core.Translation;

/// <summary>
/// Replaces a text laid out on a scene object by the client text of the player's language, when the object
/// is created and, when the client texts arrive later, once they do.
/// </summary>
public abstract class BaseTranslateScript : Component, ITranslateWriteable, IComparable<ITranslateWriteable>
{
    /// <summary>The longest key made from a text; a longer text takes its key from the object's name.</summary>
    public const int MaxCharacters = 50;

    protected bool awaitLanguageReload;

    public abstract TranslationEntry TranslateName { get; }

    public virtual string SourceName => SceneObject.Name;

    public bool IsAwaitingLanguageReload => awaitLanguageReload;

    /// <summary>1 for none; otherwise by entry name, then by default value.</summary>
    public int CompareTo(ITranslateWriteable? other)
    {
        if (other == null)
        {
            return 1;
        }

        int byName = string.CompareOrdinal(TranslateName.name, other.TranslateName.name);
        return byName != 0 ? byName : string.CompareOrdinal(TranslateName.defaultValue, other.TranslateName.defaultValue);
    }

    public override bool Equals(object? obj) =>
        obj is TranslateScript other && TranslateName.name == other.TranslateName.name;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Makes the entry from the text on the object (the authors' step, not run while playing).</summary>
    public abstract void Init();

    public abstract void OnReloadLanguage(object? sender, EventArgs? args);

    /// <summary>
    /// The key for a text: made from the text, or from the object's name when that is longer than
    /// <see cref="MaxCharacters"/>, or the text's first 50 characters when the name gives nothing better.
    /// </summary>
    public static string MakeKey(string text, string objectName)
    {
        string key = LanguageUtils.ConvertToLanguageTag(text);
        if (key.Length <= MaxCharacters)
        {
            return key;
        }

        string fromName = LanguageUtils.ConvertToLanguageTag(objectName);
        return fromName.Length == 0 || fromName == "text" ? key[..MaxCharacters] : fromName;
    }

    protected void WaitForLanguage()
    {
        if (!awaitLanguageReload)
        {
            LanguageContext.Instance.ReloadLanguage += OnReloadLanguage;
            awaitLanguageReload = true;
        }
    }

    protected void StopWaitingForLanguage()
    {
        LanguageContext.Instance.ReloadLanguage -= OnReloadLanguage;
        awaitLanguageReload = false;
    }

    protected override void OnDestroy()
    {
        if (awaitLanguageReload)
        {
            StopWaitingForLanguage();
        }
    }

    protected static bool HasLiveManager() => GameClient.GetManager() is { } manager && !manager.IsDisposed();
}
