using System.Reflection;
using Mavrin.Velkor.EventBus;

namespace KittenNap.App.Tests.Game;

/// <summary>The listener count of the bus of every event record type the game declares.</summary>
internal static class EventBusCounts
{
    /// <summary>Event records: records of the game named "...Event" or declared among its events.</summary>
    public static IReadOnlyList<Type> EventTypes { get; } = typeof(Mavrin.Game.GameManager).Assembly.GetTypes()
        // Records, classes and structs alike, carry the compiler's member printer.
        .Where(t => t.GetMethod("PrintMembers", BindingFlags.Instance | BindingFlags.NonPublic) is not null)
        .Where(t => t.Name.EndsWith("Event", StringComparison.Ordinal) || (t.Namespace ?? "").EndsWith(".Events", StringComparison.Ordinal))
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray();

    public static Dictionary<string, int> Take() => EventTypes.ToDictionary(t => t.Name, Count);

    private static int Count(Type eventType) =>
        (int)typeof(EventBus<>).MakeGenericType(eventType).GetMethod(nameof(EventBus<int>.GetListenerCount))!.Invoke(null, null)!;
}
