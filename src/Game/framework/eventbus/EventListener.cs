namespace Mavrin.Velkor.EventBus;

/// <summary>
/// A handler of <typeparamref name="TEvent"/>. Two listeners are equal when they call the same method on the
/// same target, so a fresh listener built for (target, handler) removes one registered earlier.
/// </summary>
public delegate void EventListener<TEvent>(object sender, TEvent e);
