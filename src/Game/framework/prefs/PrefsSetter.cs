namespace Mavrin.Velkor.Core;

/// <summary>Stores <paramref name="value"/> at <paramref name="key"/>.</summary>
public delegate void PrefsSetter<TValue>(string key, TValue value);
