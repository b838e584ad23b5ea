namespace KittenNap.Engine;

/// <summary>Facts and requests about the running application.</summary>
public static class Application
{
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void Reset() => QuitRequested = false;
}
