using System.Text;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>Writes one group of details into a low-memory line.</summary>
public delegate void LogAppender(StringBuilder sb);
