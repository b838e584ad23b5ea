using System.Numerics;

namespace KittenNap.Engine;

/// <summary>One finger on the screen this frame; positions in screen pixels, origin at the bottom left.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
