/*
 * Finds static state that leaks from one headless host into the next. Under a first host every
 * mutable static is described as text, then changed by reflection and described again. Under a
 * second host each description must equal the first one, or, for statics that every host sets
 * anew, differ from the changed one. StaticFields picks the fields, Describe makes the text, and
 * Dirty makes the change with help from TryOther and Sample. A field that cannot be changed is
 * reported too, since it would otherwise pass untested.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using KittenNap.Engine;

namespace KittenNap.App.Tests.Tables;

/// <summary>
/// Every piece of process-wide state in the shipped assemblies goes back to what a fresh host starts with. Each mutable
/// static (a field that can be assigned, or the contents of a collection a static holds) is dirtied by reflection,
/// a new host is made, and each must read as it did before; so a reset that is missing or forgotten fails here,
/// whatever any scenario happens to touch. The few statics that rightly outlive a host are listed with their reason.
/// </summary>
public class StaticStateResetTests
{
    /// <summary>
    /// DeclaredOnly makes each static come up once, under the type that declares it.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The test assembly is left out, so its own statics, these tables included, are not dirtied.
    /// </summary>
    private static readonly Assembly[] Shipped =
    [
        typeof(Component).Assembly,
        typeof(Engine.Desktop.DesktopHost).Assembly,
        typeof(Mavrin.Game.GameManager).Assembly,
        typeof(Program).Assembly,
    ];

    /// <summary>Statics that belong to the process, not to a host, and why.</summary>
    private static readonly Dictionary<string, string> OutliveAHost = new()
    {
        ["KittenNap.Engine.EngineState.ExtraResets"] = "the resets themselves, registered once per type by its static constructor",
        ["KittenNap.Engine.GeneratedTables.Types"] = "the compiled tables of the code's types: the same for every host",
        ["KittenNap.Engine.GeneratedTables.CollectionTables"] = "the compiled tables of the code's collections: the same for every host",
        ["KittenNap.Engine.GeneratedTables.Summaries"] = "the compiled record summaries: the same for every host",
        ["KittenNap.Engine.GeneratedTables.Hooks"] = "the compiled start-up hooks: the same for every host",
        ["KittenNap.Engine.GeneratedTables.Registered"] = "the assemblies' table registrations, run once per process",
        ["KittenNap.Engine.TypeModel.Cache"] = "a cache of what the compiled tables say of each type: derived from code",
        ["KittenNap.Engine.TypeNames.Cache"] = "a cache of formatted type names: derived from code",
        ["KittenNap.Engine.MachineFacts.Cached"] = "facts of this machine, read once",
        ["Mavrin.Velkor.Utility.Utils.EnglishAlphabetUppercase"] = "the public table of the 26 letters; nothing writes it",
        ["KittenNap.App.Levels.LevelDatabaseFile.Indented"] = "the writer's settings, fixed from their first use",
        ["KittenNap.Engine.Desktop.MouseButtonEvents.IsHooked"] = "the window's button hook, removed with the window (Unhook)",
        ["KittenNap.Engine.Desktop.GlfwButtonHook._next"] = "the window's button hook, removed with the window (Unhook)",
        ["KittenNap.Engine.Desktop.WindowsButtonHook._window"] = "the window's button hook, removed with the window (Unhook)",
        ["KittenNap.Engine.Desktop.WindowsButtonHook._previous"] = "the window's button hook, removed with the window (Unhook)",
    };

    /// <summary>Statics every host sets anew, to a value of its own: they must not keep the last host's.</summary>
    private static readonly Dictionary<string, string> SetAnewByEachHost = new()
    {
        ["KittenNap.Engine.GlobalRandom._x"] = "the random generator, seeded afresh for every host",
        ["KittenNap.Engine.GlobalRandom._y"] = "the random generator, seeded afresh for every host",
        ["KittenNap.Engine.GlobalRandom._z"] = "the random generator, seeded afresh for every host",
        ["KittenNap.Engine.GlobalRandom._w"] = "the random generator, seeded afresh for every host",
        ["KittenNap.Engine.DataFolder._override"] = "each headless host keeps its preferences in a folder of its own",
    };

    [Fact]
    public void Every_mutable_static_is_back_to_a_fresh_hosts_value_after_a_new_host()
    {
        List<FieldInfo> fields;
        Dictionary<FieldInfo, string> fresh;
        var dirty = new Dictionary<FieldInfo, string>();
        var problems = new List<string>();
        using (new HeadlessHost())
        {
            // The list is fixed once, so both hosts are measured on the same fields.
            fields = StaticFields().ToList();
            // Snapshots are kept as text, not as objects: collections are dirtied in place, and a
            // kept reference would change along with them. All are taken before the first field is
            // dirtied, because changing one static may alter what another shows. Reading a static
            // also makes sure its type's initializer has run.
            fresh = fields.ToDictionary(f => f, f => Describe(f.GetValue(null), 0));
            foreach (var field in fields)
            {
                try
                {
                    if (!Dirty(field, out var why)) problems.Add($"{Name(field)}: cannot be dirtied ({why})");
                    // Recorded even when Dirty returned false; the field is then already among the
                    // problems.
                    dirty[field] = Describe(field.GetValue(null), 0);
                }
                catch (Exception e) when (e is ArgumentException or NullReferenceException or FieldAccessException or TargetInvocationException or InvalidCastException)
                {
                    // A failed change is noted and the loop goes on, so a single awkward field
                    // does not hide the others.
                    problems.Add($"{Name(field)}: cannot be dirtied ({e.GetType().Name}: {e.Message})");
                }
            }
        }

        // The first host is disposed before this one is made, so a reset may happen at either
        // point. What counts is the state the new host shows.
        using (new HeadlessHost())
        {
            foreach (var field in fields)
            {
                var now = Describe(field.GetValue(null), 0);
                if (SetAnewByEachHost.ContainsKey(Name(field)))
                {
                    // Such a value has no fixed expectation, so the check is only that the dirty
                    // one is gone. A field whose dirtying threw has no entry here and is skipped.
                    if (dirty.TryGetValue(field, out var left) && now == left) problems.Add($"{Name(field)}: the next host kept the last one's {now}");
                }
                else if (now != fresh[field]) problems.Add($"{Name(field)}: a fresh host has {fresh[field]}, the next one {now}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Builds the key used by both lists of exceptions. An auto-property's field
    /// "&lt;IsHooked&gt;k__BackingField" is written as "IsHooked", so the lists name the property.
    /// </summary>
    private static string Name(FieldInfo f)
    {
        var name = f.Name.StartsWith('<') && f.Name.IndexOf('>') > 1 ? f.Name[1..f.Name.IndexOf('>')] : f.Name;
        return $"{TypeName(f.DeclaringType!)}.{name}";
    }

    /// <summary>
    /// EventBus closed over a GoldEvent reads "Mavrin.Velkor.EventBus.EventBus&lt;GoldEvent&gt;":
    /// the backtick and the count after it are cut off, and arguments go by short name. For other
    /// types the '+' of nesting becomes a dot. Keys in the lists must follow this form.
    /// </summary>
    private static string TypeName(Type t) =>
        t.IsGenericType ? $"{t.Namespace}.{t.Name[..t.Name.IndexOf('`')]}<{string.Join(",", t.GetGenericArguments().Select(a => a.Name))}>" : t.FullName!.Replace('+', '.');

    /// <summary>Every static field of the shipped assemblies but constants, compiler-made caches and the allowed ones; generic types closed over what they are used with.</summary>
    private static IEnumerable<FieldInfo> StaticFields()
    {
        foreach (var type in Types())
        {
            if (type.Namespace == "KittenNap.Generated" || IsCompilerMade(type)) continue;
            foreach (var field in type.GetFields(Statics))
            {
                // Constants and fixed values cannot be dirtied, so keeping them would only produce
                // false problems.
                if (field.IsLiteral || IsImmutable(field)) continue;
                if (OutliveAHost.ContainsKey(Name(field))) continue;
                yield return field;
            }
        }
    }

    /// <summary>
    /// Looks outwards through the nesting types as well, because a type nested in a compiler-made
    /// one need not carry the mark itself.
    /// </summary>
    private static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.Contains('<') || (type.DeclaringType is { } outer && IsCompilerMade(outer));

    /// <summary>A read-only field whose value cannot change: a value of an immutable kind, or an object with no state to change.</summary>
    private static bool IsImmutable(FieldInfo field)
    {
        var t = field.FieldType;
        // An assignable field is mutable whatever its type, so the rest of the method concerns
        // readonly fields only.
        if (!field.IsInitOnly) return false;
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return true;
        if (t.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen" || t.Name.StartsWith("SearchValues", StringComparison.Ordinal)) return true;
        // Delegates cannot be altered once made, and a field typed as plain object has no state of
        // its own to compare.
        if (typeof(Delegate).IsAssignableFrom(t) || t == typeof(object)) return true;
        // A struct held in a readonly field is accepted when all its fields are readonly or when
        // it is one of the plain values below.
        if (t.IsValueType) return t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => f.IsInitOnly) || IsPlainValue(t);
        // An object whose fields cannot be assigned and hold no collection (an entry naming a key, a comparer, a settings object).
        return !typeof(IEnumerable).IsAssignableFrom(t) && t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => f.IsInitOnly && IsImmutableKind(f.FieldType));
    }

    /// <summary>
    /// These structs have assignable fields, yet they are copied as whole values, so a readonly
    /// static of such a type stays as it is.
    /// </summary>
    private static bool IsPlainValue(Type t) => t.Namespace == "System.Numerics" || t.FullName is "KittenNap.Engine.Color" or "KittenNap.Engine.Rect";

    /// <summary>
    /// Stricter than IsImmutable: an object's field of any other reference type makes its holder
    /// mutable, since the state behind the reference could change.
    /// </summary>
    private static bool IsImmutableKind(Type t) => t.IsPrimitive || t.IsEnum || t == typeof(string) || (t.IsValueType && IsPlainValue(t)) || typeof(Delegate).IsAssignableFrom(t);

    /// <summary>The shipped types, with the event buses and singleton modules closed over the types they serve.</summary>
    private static IEnumerable<Type> Types()
    {
        var all = Shipped.SelectMany(a => a.GetTypes()).ToList();
        // Statics of an open generic type have no value to read; each closed version has its own
        // set. That is why the buses and modules are closed below.
        foreach (var type in all.Where(t => !t.ContainsGenericParameters)) yield return type;
        var bus = all.Single(t => t.IsGenericTypeDefinition && t.FullName == "Mavrin.Velkor.EventBus.EventBus`1");
        // Because && binds tighter than ||, a type named ExtraBedPurchased is taken by name alone,
        // while others must be closed record classes (EqualityContract exists only there) whose
        // name ends in "Event". An event outside both rules would leave its bus unchecked.
        foreach (var record in all.Where(t => !t.ContainsGenericParameters && t.GetProperty("EqualityContract", BindingFlags.Instance | BindingFlags.NonPublic) is not null && t.Name.EndsWith("Event", StringComparison.Ordinal) || t.Name == "ExtraBedPurchased"))
            yield return bus.MakeGenericType(record);
        // Takes the closed SingletonModule types straight from the base chains of the modules, so
        // a new module is covered without a change here. Distinct matters because modules sharing
        // a base would yield it twice.
        var closedModules = all.Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => Bases(t))
            .Where(b => b.IsGenericType && b.GetGenericTypeDefinition().FullName == "Mavrin.Velkor.ModuleManagement.SingletonModule`1")
            .Distinct();
        foreach (var closed in closedModules) yield return closed;
    }

    /// <summary>
    /// Walks from the direct base up to object, without the type itself.
    /// </summary>
    private static IEnumerable<Type> Bases(Type t)
    {
        for (var b = t.BaseType; b is not null; b = b.BaseType) yield return b;
    }

    /// <summary>The field's state as text: values, the count and items of collections, an object's own fields one level down.</summary>
    private static string Describe(object? value, int depth)
    {
        // Case order matters: a string is also an IEnumerable and an array is also an ICollection,
        // so both must be caught before the general cases.
        switch (value)
        {
            case null:
                return "null";
            case string or decimal or Enum:
                return $"'{value}'";
            case Delegate d:
                return $"delegate x{d.GetInvocationList().Length}";
            // Arrays show their items, since writing to one leaves the length as it was. Only the
            // first 64 are shown; the dirtying touches item 0, which is always among them.
            case Array array:
                return $"{array.GetType().Name}[{string.Join(", ", array.Cast<object?>().Take(64).Select(e => Describe(e, depth + 1)))}]";
            // The count is enough here, because the dirtying adds an entry and a reset clears it.
            case ICollection collection:
                return $"{collection.GetType().Name} count {collection.Count}";
            // Serves collections such as HashSet<T>, which do not implement the non-generic
            // ICollection.
            case IEnumerable enumerable when enumerable.GetType().GetProperty("Count") is { } count:
                return $"{enumerable.GetType().Name} count {count.GetValue(enumerable)}";
        }
        var type = value.GetType();
        if (type.IsPrimitive) return value.ToString()!;
        // Stops the recursion, so objects that refer to each other do not loop. A static object
        // shows its fields at depth 1 and their fields as values or bare type names at depth 2.
        if (depth >= 2) return type.Name;
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return $"{type.Name}{{{string.Join(", ", fields.Select(f => f.Name + "=" + Describe(f.GetValue(value), depth + 1)))}}}";
    }

    /// <summary>Gives the field's state a value a fresh host would not have; false, with why, when it cannot.</summary>
    private static bool Dirty(FieldInfo field, out string why)
    {
        why = "";
        var value = field.GetValue(null);
        // A collection is dirtied in place: resets clear them rather than make new ones.
        if (!field.IsInitOnly && !(value is IEnumerable and not string))
        {
            if (!TryOther(field.FieldType, value, out var other))
            {
                why = $"no other value of {field.FieldType.Name}";
                return false;
            }
            field.SetValue(null, other);
            return true;
        }
        return DirtyContents(value, field.FieldType, ref why);
    }

    private static bool DirtyContents(object? value, Type declared, ref string why)
    {
        switch (value)
        {
            case null:
                why = "a read-only null";
                return false;
            // Only the first item is dirtied, so one item stands for the whole array. The
            // recursion handles an item that is itself a collection or an object with fields.
            case Array { Length: > 0 } array when array.GetValue(0) is { } item && !item.GetType().IsValueType && item is not string:
                // Items that are objects of their own are kept and reset in place.
                return DirtyContents(item, item.GetType(), ref why);
            case Array { Length: > 0 } array:
                if (TryOther(array.GetType().GetElementType()!, array.GetValue(0), out var first))
                {
                    array.SetValue(first, 0);
                    return true;
                }
                why = "its items have no other value";
                return false;
            // An empty array has no content that could differ, so it counts as done and its
            // description stays the same.
            case Array:
                return true;
            case IDictionary dictionary:
                var types = dictionary.GetType().GetGenericArguments();
                // A dictionary with string keys gains the key "dirty". The indexer is used instead
                // of Add, so an existing key does not throw.
                dictionary[Sample(types[0])!] = Sample(types[1]);
                return true;
            case IList list:
                list.Add(Sample(list.GetType().GetGenericArguments()[0]));
                return true;
        }
        // Looks for Add by the exact parameter type: the collection's first type argument, or
        // object when it has none. This reaches sets, which are neither IList nor IDictionary.
        var add = value.GetType().GetMethod("Add", [value.GetType().GetGenericArguments().FirstOrDefault() ?? typeof(object)]);
        if (value is IEnumerable && add is not null)
        {
            add.Invoke(value, [Sample(add.GetParameters()[0].ParameterType)]);
            return true;
        }
        // A read-only object: each of its own assignable fields is dirtied.
        var dirtied = false;
        foreach (var inner in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // Fields that offer no other value are passed over; a single changed field is enough
            // for the object to count as dirtied.
            if (inner.IsInitOnly || !TryOther(inner.FieldType, inner.GetValue(value), out var other)) continue;
            inner.SetValue(value, other);
            dirtied = true;
        }
        if (!dirtied) why = $"a read-only {declared.Name} with nothing to change";
        return dirtied;
    }

    /// <summary>A value of <paramref name="type"/> other than <paramref name="current"/>.</summary>
    private static bool TryOther(Type type, object? current, out object? other)
    {
        other = null;
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            // A boxed nullable arrives as null or as its bare value, so null becomes a sample and
            // any value becomes null. It fails only if current is null and no sample can be made.
            other = current is null ? Sample(underlying) : null;
            return other is not null || current is not null;
        }
        // Numbers move by 7, so 5 becomes 12, which sets them apart from the current value
        // whatever it is; a fixed number might already be there.
        switch (current)
        {
            case bool b: other = !b; return true;
            case byte by: other = (byte)(by + 7); return true;
            case int i: other = i + 7; return true;
            case uint u: other = u + 7; return true;
            case long l: other = l + 7; return true;
            case ulong ul: other = ul + 7; return true;
            case float f: other = f + 7; return true;
            case double d: other = d + 7; return true;
            case string s: other = s + " (dirty)"; return true;
            case Enum e:
                // The next number need not be a named member of the enum: ToObject accepts it, and
                // the description then shows the number.
                other = Enum.ToObject(type, Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture) + 1);
                return true;
        }
        // Any other object already present is replaced by null, which always differs and needs no
        // constructor.
        if (current is not null && !type.IsValueType)
        {
            other = null;
            return true;
        }
        if (current is not null && type.IsValueType && !type.IsPrimitive)
        {
            // A struct: the same value with each of its fields changed.
            var changed = false;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (TryOther(f.FieldType, f.GetValue(current), out var inner))
                {
                    // The struct is boxed, so SetValue changes that box. The static itself keeps
                    // its old value until the caller writes the box back.
                    f.SetValue(current, inner);
                    changed = true;
                }
            other = current;
            return changed;
        }
        // Reached by null references and by primitives without a case above. A short of 0 becomes
        // 12345; a short that is already 12345 gives false, as the sample equals it.
        other = Sample(type);
        return other is not null && !Equals(other, current);
    }

    /// <summary>Some value of <paramref name="type"/>: a made-up one, or an object made by its simplest constructor from made-up arguments.</summary>
    private static object? Sample(Type type) => Sample(type, 0);

    private static object? Sample(Type type, int depth)
    {
        if (type == typeof(string)) return "dirty";
        if (type == typeof(bool)) return true;
        if (type.IsEnum) return Enum.ToObject(type, 1);
        if (type.IsPrimitive) return Convert.ChangeType(12345, type, System.Globalization.CultureInfo.InvariantCulture);
        // Compiles a lambda with the delegate's own signature that does nothing, or returns the
        // default of its return type, so code that happens to invoke it does no work.
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType)).ToArray();
            System.Linq.Expressions.Expression body = invoke.ReturnType == typeof(void)
                ? System.Linq.Expressions.Expression.Empty()
                : System.Linq.Expressions.Expression.Default(invoke.ReturnType);
            return System.Linq.Expressions.Expression.Lambda(type, body, parameters).Compile();
        }
        if (type.IsValueType) return Activator.CreateInstance(type);
        if (type.IsAbstract || type.IsInterface)
        {
            // An abstract type or interface is filled by the first concrete shipped type that
            // fits; with none, the result is null and the caller reports or skips the field.
            var concrete = Shipped.SelectMany(a => a.GetTypes()).FirstOrDefault(t => !t.IsAbstract && !t.ContainsGenericParameters && type.IsAssignableFrom(t));
            return concrete is null ? null : Sample(concrete, depth);
        }
        // The depth limit ends chains of constructors that need each other's types: arguments
        // nested more than three levels deep are passed as null.
        if (type.ContainsGenericParameters || depth > 3) return null;
        // The constructor with the fewest parameters comes first, since fewer made-up arguments
        // give it less to reject.
        foreach (var constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).OrderBy(c => c.GetParameters().Length))
        {
            try
            {
                return constructor.Invoke(constructor.GetParameters().Select(p => Sample(p.ParameterType, depth + 1)).ToArray());
            }
            catch (TargetInvocationException)
            {
                // The next constructor may take the made-up arguments.
            }
        }
        // The last resort when every constructor threw or none exists: an object whose constructor
        // never ran, with its fields at their defaults. It is enough to fill a slot.
        return RuntimeHelpers.GetUninitializedObject(type);
    }
}
