namespace Mavrin.Velkor.Core;

/// <summary>Reads the stored value at <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent.</summary>
public delegate TValue PrefsGetter<TValue>(string key, TValue defaultValue);
