using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Text;

/// <summary>Server names of game objects for display.</summary>
public static class SharedUILanguageUtils
{
    /// <summary>The server text of the object's name key; the key itself with a warning when it has no text; null with an error for no object.</summary>
    public static string? SafeGetServerName(INameable? nameable)
    {
        if (nameable == null)
        {
            LogUtils.LogError("INameable is null");
            return null;
        }

        string? nameTag = nameable.GetName();
        string? text = LanguageContext.GetServerLanguageEntry(nameTag);
        if (text != null)
        {
            return text;
        }

        LogUtils.LogWarning("Missing Name [nameTag=" + nameTag + "]");
        return nameTag;
    }
}
