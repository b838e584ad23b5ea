/*
 * Signals the extra bed's purchase by type alone; it carries no data.
 */
namespace Mavrin.Game.Events;

public readonly record struct ExtraBedPurchased;
