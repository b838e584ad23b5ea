/*
 * Gives the lifecycle and object tests a component whose calls can be compared as plain text.
 */
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Core;

/// <summary>A component that writes each lifecycle call as "name.Call" into a shared journal.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Static, so it outlives scenes and hosts; tests clear it before relying on its contents.
    /// </summary>
    public static readonly List<string> Journal = new();
    public Action<Recorder>? OnFrameAction;

    protected internal override void OnCreate() => Journal.Add($"{Name}.Create");
    protected internal override void OnEnable() => Journal.Add($"{Name}.Enable");
    protected internal override void OnFirstFrame() => Journal.Add($"{Name}.FirstFrame");

    protected internal override void OnFrame()
    {
        // Written before the action runs, so the entry stands even when the action throws.
        Journal.Add($"{Name}.Frame");
        OnFrameAction?.Invoke(this);
    }

    protected internal override void OnDisable() => Journal.Add($"{Name}.Disable");
    protected internal override void OnDestroy() => Journal.Add($"{Name}.Destroy");

    /// <summary>
    /// The frame number shows in which frame the call arrived.
    /// </summary>
    public void Ping() => Journal.Add($"{Name}.Ping@{Time.FrameCount}");
    public void Hear(string text) => Journal.Add($"{Name}.Hear:{text}");
}
