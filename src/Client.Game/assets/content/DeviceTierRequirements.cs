namespace Zorvikar.Client.Assets.Content;

/// <summary>What a device needs to reach a level: memory in megabytes, screen size, processors and shader level.</summary>
public readonly record struct DeviceTierRequirements(DeviceTier deviceTier, long memoryRequirement, int screenWidth, int screenHeight, int processorCount, int graphicsShaderLevel);
