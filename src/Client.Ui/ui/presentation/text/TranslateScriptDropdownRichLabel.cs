using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Translation;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Text;

/// <summary>
/// Shows a template dropdown's options and caption in the player's language, by keys made from the authored option
/// texts. Waits at most once for the language file, and stops listening at its first reload.
/// </summary>
public class TranslateScriptDropdownRichLabel : Component, IComparable<TranslateScriptDropdownRichLabel>
{
    private bool awaitLanguageReload;

    /// <summary>Called with an option and its index.</summary>
    public delegate void OptionHandler(DropdownOption option, int index);

    /// <summary>Authored but not consulted: keys are cut at <see cref="BaseTranslateScript.MaxCharacters"/>.</summary>
    public int maxCharacters { get; set; } = BaseTranslateScript.MaxCharacters;

    /// <summary>The dropdown; the node's own when none is set.</summary>
    public Dropdown? dropdown { get; set; }

    /// <summary>One entry per option, index for index.</summary>
    public TranslationEntry?[] translateNames { get; set; } = [];

    public bool IsAwaitingLanguageReload => awaitLanguageReload;

    /// <summary>Makes one entry per option from its authored text (the authors' step, not run while playing).</summary>
    public void Init()
    {
        dropdown ??= GetComponent<Dropdown>();
        if (dropdown is null)
        {
            EngineConsole.LogWarning("No text component attached.");
            return;
        }

        var entries = new TranslationEntry?[dropdown.Options.Count];
        ForEachOption((option, index) => entries[index] = new TranslationEntry(BaseTranslateScript.MakeKey(option.Text, SceneObject.Name), option.Text));
        translateNames = entries;
    }

    /// <summary>Turns keys that are not valid language keys into valid ones (the authors' check of a changed component).</summary>
    public void OnValidate()
    {
        foreach (var entry in translateNames)
        {
            if (entry is { name.Length: > 0 } && !LanguageUtils.ValidateLanguageEntry(entry.name, false))
            {
                entry.name = LanguageUtils.ConvertToLanguageTag(entry.name);
            }
        }
    }

    /// <summary>Runs <paramref name="handler"/> on every option of the dropdown, in order.</summary>
    public void ForEachOption(OptionHandler handler)
    {
        if (dropdown is null)
        {
            return;
        }

        var options = dropdown.Options;
        for (var i = 0; i < options.Count; i++)
        {
            handler(options[i], i);
        }
    }

    public void OnReloadLanguage(object? sender, EventArgs? args)
    {
        StopWaiting();
        if (IsDestroyed || dropdown is not { IsDestroyed: false })
        {
            return;
        }

        ReplaceOptions(index => Lookup(EntryAt(index)));
        if (Lookup(EntryAt(dropdown.Value)) is { } caption && dropdown.CaptionText is { } label)
        {
            label.Text = caption;
        }
    }

    /// <summary>Entry by entry of each against each, key then authored text; the first difference decides.</summary>
    public int CompareTo(TranslateScriptDropdownRichLabel? other)
    {
        if (other is null)
        {
            return 1;
        }

        foreach (var mine in translateNames)
        {
            foreach (var theirs in other.translateNames)
            {
                var byName = string.CompareOrdinal(mine?.name, theirs?.name);
                var order = byName != 0 ? byName : string.CompareOrdinal(mine?.defaultValue, theirs?.defaultValue);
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
        if (obj is not TranslateScriptDropdownRichLabel other)
        {
            return false;
        }

        foreach (var mine in translateNames)
        {
            foreach (var theirs in other.translateNames)
            {
                if (mine?.name != theirs?.name)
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
        base.Awake();
        dropdown ??= GetComponent<Dropdown>();
        if (GameClient.GetManager() is not { } manager || manager.IsDisposed() || dropdown is null || !Enabled)
        {
            return;
        }

        var options = dropdown.Options;
        ReplaceOptions(index => Translate(EntryAt(index), options[index].Text));
        if (dropdown.CaptionText is { } caption && Translate(EntryAt(dropdown.Value), caption.Text) is { } text)
        {
            caption.Text = text;
        }
    }

    protected override void OnDestroy()
    {
        StopWaiting();
        base.OnDestroy();
    }

    /// <summary>The interface text of the entry; otherwise a warning once the language is in (or already awaited), else a wait for it.</summary>
    private string? Translate(TranslationEntry? entry, string? shown)
    {
        if (entry is not { name.Length: > 0 } || shown is null)
        {
            return null;
        }

        if (Lookup(entry) is { } text)
        {
            return text;
        }

        if (LanguageContext.Instance.HasClientLanguageLoaded() || awaitLanguageReload)
        {
            FrameworkLogger.Warning("Unable to find script language entry for [" + entry.name + "]: ");
        }
        else
        {
            LanguageContext.Instance.ReloadLanguage += OnReloadLanguage;
            awaitLanguageReload = true;
        }

        return null;
    }

    private TranslationEntry? EntryAt(int index) => index >= 0 && index < translateNames.Length ? translateNames[index] : null;

    private static string? Lookup(TranslationEntry? entry) =>
        entry is { name.Length: > 0 } ? LanguageContext.GetGuiLanguageEntry(entry.name, null) : null;

    private void StopWaiting()
    {
        if (awaitLanguageReload)
        {
            LanguageContext.Instance.ReloadLanguage -= OnReloadLanguage;
            awaitLanguageReload = false;
        }
    }

    /// <summary>Puts the translated texts into the options, keeping the choice and without notifying a change.</summary>
    private void ReplaceOptions(Func<int, string?> translate)
    {
        var options = dropdown!.Options;
        DropdownOption[]? replaced = null;
        for (var i = 0; i < options.Count; i++)
        {
            if (translate(i) is { } text)
            {
                replaced ??= [.. options];
                replaced[i] = options[i] with { Text = text };
            }
        }

        if (replaced is null)
        {
            return;
        }

        var chosen = dropdown.Value;
        dropdown.ClearOptions();
        dropdown.AddOptions(replaced);
        dropdown.SetValueWithoutNotify(chosen);
    }
}
