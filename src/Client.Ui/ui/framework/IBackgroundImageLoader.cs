namespace Zorvikar.Client.Ui.Framework;

/// <summary>A content panel that brings its own full-screen background picture and hands it to its window once loaded.</summary>
public interface IBackgroundImageLoader
{
    void LoadBackground();
}
