#if DEVTOOLS
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Client.Devtools.Harness;

/// <summary>
/// Developer keys that make the collect messages appear without a collection: each top-row digit puts made-up
/// collect changes into the player's currency buffer. The wallet itself does not change and nothing is sent.
/// </summary>
public sealed class ResourceCollectDebug : Component
{
    private static readonly (KeyCode Key, string Subtype, string[] Grants)[] Keys =
    [
        (KeyCode.Digit1, "currency3", ["currency3", "currency4", "currency5", "currency6", "currency7", "currency13"]),
        (KeyCode.Digit2, "currency4", ["currency4"]),
        (KeyCode.Digit3, "currency5", ["currency5"]),
        (KeyCode.Digit4, "currency6", ["currency6"]),
        (KeyCode.Digit5, "currency7", ["currency7"]),
    ];

    public CurrencySetEventBuffer? buffer;

    protected override void Start() => ResourceCollectEventListener.CurrencySetEventBuffer += OnBuffer;

    protected override void OnDestroy() => ResourceCollectEventListener.CurrencySetEventBuffer -= OnBuffer;

    protected override void Update()
    {
        if (buffer is null)
        {
            return;
        }

        foreach (var (key, subtype, grants) in Keys)
        {
            if (!Input.GetKeyDown(key))
            {
                continue;
            }

            FrameworkLogger.Warning($"DEBUG: Grant {subtype} - {subtype}");
            if (key == KeyCode.Digit1)
            {
                buffer.Adjust(CurrencySource.Collect, "currency1", 1000, 1000);
            }

            foreach (string grant in grants)
            {
                buffer.Adjust(CurrencySource.Collect, grant, 100, 100);
            }
        }
    }

    private void OnBuffer(CurrencySetEventBuffer handed) => buffer = handed;
}
#endif
