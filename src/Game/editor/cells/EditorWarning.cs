using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace Mavrin.Game;

/// <summary>The level editor's floating warnings: texts for the author, in the editor's colours, two seconds long.</summary>
public static class EditorWarning
{
    public const float Lifetime = 2f;

    /// <summary>The colour of most of the editor's notes: all zero, which the warning display shows in its own colour.</summary>
    public static readonly Color Plain = new(0, 0, 0, 0);

    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);

    public static void Send(object sender, string message) => Send(sender, message, Plain);

    public static void Send(object sender, string message, Color color) =>
        EventBus<SendWarningEvent>.Emit(sender, new SendWarningEvent(message, color, Lifetime));
}
