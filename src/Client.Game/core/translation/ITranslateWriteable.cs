namespace Zorvikar.Client.Core.Translation;

/// <summary>A translator as the authors' tools see it: its entry and the object that shows the text.</summary>
public interface ITranslateWriteable
{
    TranslationEntry TranslateName { get; }

    string SourceName { get; }
}
