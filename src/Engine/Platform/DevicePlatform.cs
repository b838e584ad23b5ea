namespace KittenNap.Engine;

/// <summary>The platform the game runs on: a desktop operating system, or no window at all.</summary>
public enum DevicePlatform
{
    Linux = 0,
    Windows = 1,
    MacOS = 2,
    Headless = 3,
}
