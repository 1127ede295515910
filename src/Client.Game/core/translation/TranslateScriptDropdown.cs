using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Core.Translation;

/// <summary>
/// The translator of a dropdown: replaces each option's text, and the caption that shows the chosen one, by the client
/// text of the option's entry when the object is created and, when the client texts arrive later, once they do.
/// </summary>
public class TranslateScriptDropdown : Component, IComparable<TranslateScriptDropdown>
{
    /// <summary>The longest key made from an option's text; a longer text takes its key from the object's name.</summary>
    public const int maxCharacters = 50;

    private bool awaitLanguageReload;

    /// <summary>Called with an option and its index.</summary>
    public delegate void OptionHandler(DropdownOption option, int index);

    /// <summary>The dropdown; the object's own when none is set.</summary>
    public Dropdown? dropdown { get; set; }

    /// <summary>One entry per option, in option order.</summary>
    public TranslationEntry[] translateNames { get; set; } = [];

    public bool IsAwaitingLanguageReload => awaitLanguageReload;

    /// <summary>Makes one entry per option from its text (the authors' step, not run while playing).</summary>
    public void Init()
    {
        dropdown ??= GetComponent<Dropdown>();
        if (dropdown == null)
        {
            FrameworkLogger.Warning("No text component attached.");
            return;
        }

        IReadOnlyList<DropdownOption> options = dropdown.Options;
        translateNames = new TranslationEntry[options.Count];
        for (int i = 0; i < options.Count; i++)
        {
            translateNames[i] = new TranslationEntry(BaseTranslateScript.MakeKey(options[i].Text, SceneObject.Name), options[i].Text);
        }
    }

    public void OnReloadLanguage(object? sender, EventArgs? args)
    {
        LanguageContext.Instance.ReloadLanguage -= OnReloadLanguage;
        awaitLanguageReload = false;
        if (!IsDestroyed && dropdown != null)
        {
            Replace((option, index) => Lookup(index));
        }
    }

    /// <summary>Entry by entry, name then default value; the first difference decides.</summary>
    public int CompareTo(TranslateScriptDropdown? other)
    {
        if (other == null)
        {
            return 1;
        }

        foreach (TranslationEntry mine in translateNames)
        {
            foreach (TranslationEntry theirs in other.translateNames)
            {
                int byName = string.CompareOrdinal(mine.name, theirs.name);
                int order = byName != 0 ? byName : string.CompareOrdinal(mine.defaultValue, theirs.defaultValue);
                if (order != 0)
                {
                    return order;
                }
            }
        }

        return 0;
    }

    public override bool Equals(object? obj)
    {
        if (obj is not TranslateScriptDropdown other)
        {
            return false;
        }

        foreach (TranslationEntry mine in translateNames)
        {
            foreach (TranslationEntry theirs in other.translateNames)
            {
                if (mine.name != theirs.name)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    protected override void Awake()
    {
        dropdown ??= GetComponent<Dropdown>();
        if (GameClient.GetManager() is not { } manager || manager.IsDisposed() || dropdown == null || !Enabled)
        {
            return;
        }

        Replace((option, index) =>
        {
            if (index >= translateNames.Length)
            {
                FrameworkLogger.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Index was out of bounds for dropdown: {0}, index: {1}", SceneObject.Name, index));
                return null;
            }

            string? text = Lookup(index);
            if (text == null && translateNames[index] is { name.Length: > 0 } && option.Text.Length > 0)
            {
                if (LanguageContext.Instance.HasClientLanguageLoaded() || awaitLanguageReload)
                {
                    FrameworkLogger.Warning("Unable to find script language entry for [" + translateNames[index].name + "]: ");
                }
                else
                {
                    LanguageContext.Instance.ReloadLanguage += OnReloadLanguage;
                    awaitLanguageReload = true;
                }
            }

            return text;
        });
    }

    protected override void OnDestroy()
    {
        if (awaitLanguageReload)
        {
            LanguageContext.Instance.ReloadLanguage -= OnReloadLanguage;
            awaitLanguageReload = false;
        }
    }

    /// <summary>The gui text of the option's entry; null when the entry is missing, empty or has no text.</summary>
    private string? Lookup(int index) =>
        index < translateNames.Length && translateNames[index] is { name.Length: > 0 } entry ? LanguageContext.GetGuiLanguageEntry(entry.name, null) : null;

    /// <summary>Replaces the options whose translation gives a text, keeping the choice; the caption follows the chosen option.</summary>
    private void Replace(Func<DropdownOption, int, string?> translate)
    {
        IReadOnlyList<DropdownOption> options = dropdown!.Options;
        var replaced = new DropdownOption[options.Count];
        bool changed = false;
        for (int i = 0; i < options.Count; i++)
        {
            string? text = translate(options[i], i);
            replaced[i] = text == null ? options[i] : options[i] with { Text = text };
            changed |= text != null;
        }

        if (!changed)
        {
            return;
        }

        int chosen = dropdown.Value;
        dropdown.ClearOptions();
        dropdown.AddOptions(replaced);
        dropdown.SetValueWithoutNotify(chosen);
        dropdown.RefreshShownValue();
    }
}
