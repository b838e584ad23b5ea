namespace KittenNap.Engine;

/// <summary>
/// Clears every piece of process-wide engine state, so that a new host starts from a clean slate.
/// Hosts call it; the shipped game never does.
/// </summary>
public static class EngineState
{
    private static readonly List<Action> ExtraResets = new();

    /// <summary>Lets a layer above the engine clear its own static state together with the engine's.</summary>
    public static void OnReset(Action reset)
    {
        if (!ExtraResets.Contains(reset)) ExtraResets.Add(reset);
    }

    public static void Reset()
    {
        SceneManager.Reset();
        EngineLoop.Reset();
        Tweens.Reset();
        Physics.Reset();
        Camera.Reset();
        VirtualCamera.Reset();
        Layers.Reset();
        UiInput.Reset();
        // After the sorting layers, whose table the render list then sorts by afresh.
        SortingLayers.Reset();
        WorldRenderList.Reset();
        ParticleEffect.ResetSeeds();
        WorldView.Reset();
        Input.Reset();
        PointerCursor.Reset();
        Prefs.Reset();
        Resources.Reset();
        GlobalRandom.Reset();
        Time.Reset();
        DataFolder.Reset();
        Application.Reset();
        AudioOutput.Reset();
        Device.Reset();
        Clipboard.Reset();
        Url.Reset();
        Haptics.Reset();
        foreach (var reset in ExtraResets) reset();
        Log.Reset();
    }
}
