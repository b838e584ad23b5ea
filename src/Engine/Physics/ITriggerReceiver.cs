namespace KittenNap.Engine;

/// <summary>
/// A component that hears about trigger volumes on its object: when another collider starts to overlap a
/// trigger collider, keeps overlapping it (once each physics step after the first) and stops. Both
/// objects of a pair hear it, each with the other's collider.
/// </summary>
public interface ITriggerReceiver
{
    void OnTriggerEnter(Collider other);
    void OnTriggerStay(Collider other);
    void OnTriggerExit(Collider other);
}
