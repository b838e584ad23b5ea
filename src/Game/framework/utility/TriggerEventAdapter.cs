using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

/// <summary>Turns the trigger reports of this object's colliders into events wired in the scene, each carrying the other collider.</summary>
public sealed class TriggerEventAdapter : Component, ITriggerReceiver
{
    public UiEvent<Collider>? onEnterTrigger = new();
    public UiEvent<Collider>? onStayInTrigger = new();
    public UiEvent<Collider>? onExitTrigger = new();

    void ITriggerReceiver.OnTriggerEnter(Collider other) => onEnterTrigger?.Invoke(other);

    void ITriggerReceiver.OnTriggerStay(Collider other) => onStayInTrigger?.Invoke(other);

    void ITriggerReceiver.OnTriggerExit(Collider other) => onExitTrigger?.Invoke(other);
}
