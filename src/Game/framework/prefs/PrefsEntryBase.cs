using KittenNap.Engine;

namespace Mavrin.Velkor.Core;

/// <summary>
/// A typed view of one key of the preferences store. It holds no value of its own: every read goes to the
/// store, and the default stands in while the key is absent.
/// </summary>
public abstract class PrefsEntryBase<TValue>
{
    public delegate void OnValueSetDelegate(TValue oldValue, TValue newValue);

    private readonly PrefsGetter<TValue> _getter;
    private readonly PrefsSetter<TValue> _setter;

    public string Key { get; }

    /// <summary>Called after every write through the entry, also when the value did not change.</summary>
    public OnValueSetDelegate? OnValueSet;

    private readonly TValue _defaultValue;

    private protected PrefsEntryBase(string key, PrefsGetter<TValue> getter, PrefsSetter<TValue> setter, TValue defaultValue)
    {
        Key = key;
        _getter = getter;
        _setter = setter;
        _defaultValue = defaultValue;
    }

    public bool HasValue => Prefs.HasKey(Key);

    public TValue Value
    {
        get => _getter(Key, _defaultValue);
        set
        {
            var oldValue = _getter(Key, _defaultValue);
            _setter(Key, value);
            OnValueSet?.Invoke(oldValue, value);
        }
    }

    public void Delete() => Prefs.DeleteKey(Key);

    public override string ToString() => Key;
}
