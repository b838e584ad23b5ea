namespace KittenNap.Engine;

/// <summary>
/// Finds, each physics step, which colliders overlap a trigger collider and tells both objects: enter in
/// the first step of an overlap, stay in each later one, exit in the first step without it (also when
/// one of the two was switched off or destroyed). Colliders of the same object never pair up.
/// Exits are told first, then enters and stays, in the order the triggers were switched on.
/// </summary>
internal static class TriggerTracker
{
    private readonly record struct Pair(Collider Trigger, Collider Other);

    private static List<Pair> _previous = new();
    private static List<Pair> _current = new();
    private static HashSet<Pair> _previousSet = new();
    private static HashSet<Pair> _currentSet = new();

    public static void Step(List<Collider?> colliders)
    {
        _current.Clear();
        _currentSet.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (trigger is null || !trigger.IsTrigger || !trigger.IsActiveAndEnabled) continue;
            for (var j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j];
                if (other is null || i == j || !other.IsActiveAndEnabled || ReferenceEquals(other.SceneObject, trigger.SceneObject)) continue;
                // Two triggers form one pair, led by the older collider.
                if (other.IsTrigger && other.Id < trigger.Id) continue;
                if (!ShapeOverlap.Test(trigger, other)) continue;
                var pair = new Pair(trigger, other);
                if (_currentSet.Add(pair)) _current.Add(pair);
            }
        }

        foreach (var pair in _previous)
            if (!_currentSet.Contains(pair)) Tell(pair, TriggerReport.Exit);
        foreach (var pair in _current)
            Tell(pair, _previousSet.Contains(pair) ? TriggerReport.Stay : TriggerReport.Enter);

        (_previous, _current) = (_current, _previous);
        (_previousSet, _currentSet) = (_currentSet, _previousSet);
    }

    public static void Reset()
    {
        _previous.Clear();
        _current.Clear();
        _previousSet.Clear();
        _currentSet.Clear();
    }

    private enum TriggerReport { Enter, Stay, Exit }

    private static void Tell(Pair pair, TriggerReport report)
    {
        Tell(pair.Trigger, pair.Other, report);
        Tell(pair.Other, pair.Trigger, report);
    }

    private static void Tell(Collider receiverSide, Collider other, TriggerReport report)
    {
        if (!receiverSide.SceneObject.IsAlive) return;
        var components = receiverSide.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerReceiver receiver || !components[i].IsActiveAndEnabled) continue;
            try
            {
                switch (report)
                {
                    case TriggerReport.Enter: receiver.OnTriggerEnter(other); break;
                    case TriggerReport.Stay: receiver.OnTriggerStay(other); break;
                    default: receiver.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Trigger report to {components[i]} failed");
            }
        }
    }
}
