/*
 * Compares the generated tables with what reflection finds in five assemblies, this test's own
 * among them. The first test walks a queue of types: it starts with components and assets, and
 * each serialized member's type and each base type can add more. The other two go straight through
 * all types for methods callable by name, and for records and start-up hooks. Problems are
 * collected as text and asserted at the end, so one run names every gap.
 */
using System.Numerics;
using System.Reflection;
using KittenNap.Engine;

namespace KittenNap.App.Tests.Tables;

/// <summary>
/// The generated tables against what reflection finds in the shipped assemblies (and this one): every
/// component and asset type, every type reachable through serialized members, every collection they
/// use, every method a by-name call can reach, every record summary and start-up hook. Reflection
/// is the reference here, and only here; a gap fails with the type or method named.
/// </summary>
public class GeneratedTablesCoverageTests
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, since a table lists just what its own type
    /// declares; base types are checked as entries of their own.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// One type from each assembly is enough to get hold of it. A new assembly must be added here,
    /// or its types go unchecked.
    /// </summary>
    private static readonly Assembly[] Assemblies =
    [
        typeof(Component).Assembly,
        typeof(Engine.Desktop.DesktopHost).Assembly,
        typeof(Mavrin.Game.GameManager).Assembly,
        typeof(Program).Assembly,
        typeof(GeneratedTablesCoverageTests).Assembly,
    ];

    /// <summary>
    /// Open generic definitions are left out.
    /// </summary>
    private static IEnumerable<Type> AllTypes => Assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters);

    private static bool IsComponentOrAsset(Type t) => typeof(Component).IsAssignableFrom(t) || typeof(Asset).IsAssignableFrom(t);

    [Fact]
    public void Every_component_asset_and_reachable_serialized_type_has_its_members_in_declaration_order()
    {
        var problems = new List<string>();
        var pending = new Queue<Type>(AllTypes.Where(IsComponentOrAsset));
        // Holds every type ever queued, not just those already handled, so types that refer to
        // each other are visited once and the loop ends.
        var seen = new HashSet<Type>(pending);
        while (pending.Count > 0)
        {
            var type = pending.Dequeue();
            var table = GeneratedTables.Find(type);
            if (table is null)
            {
                problems.Add($"{type.FullName}: no generated table");
                // Without a table there is nothing to compare, and the members of this type are
                // not followed either; types reachable only through it surface once the table
                // exists.
                continue;
            }
            var expected = DataMembers(type);
            var actual = table.Members.Select(m => $"{m.Name}: {m.Type.FullName}").ToList();
            var wanted = expected.Select(m => $"{m.Name}: {m.Type.FullName}").ToList();
            // The comparison depends on order: the same members in another sequence count as a
            // problem.
            if (!wanted.SequenceEqual(actual))
                problems.Add($"{type.FullName}: members [{string.Join(", ", actual)}], reflection finds [{string.Join(", ", wanted)}]");
            if (!type.IsAbstract && table.Create is null) problems.Add($"{type.FullName}: no way to create one");
            // Follows the members reflection found rather than those in the table, so a member
            // missing from the table still has its type checked.
            foreach (var member in expected) Reach(member.Type, problems, t => { if (seen.Add(t)) pending.Enqueue(t); });
            // Climbs to the base type, as its members are not in this type's list. The climb stops
            // at Component and Asset, whose own bases are not followed.
            if (type.BaseType is { } b && b != typeof(object) && b != typeof(ValueType) && type != typeof(Component) && type != typeof(Asset) && seen.Add(b))
                pending.Enqueue(b);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_method_that_can_be_called_by_name_is_in_its_components_table()
    {
        var problems = new List<string>();
        foreach (var type in AllTypes.Where(t => typeof(Component).IsAssignableFrom(t)))
        {
            var table = GeneratedTables.Find(type);
            foreach (var m in type.GetMethods(Declared))
            {
                // Skips what has no body, needs type arguments or is not an ordinary named method:
                // accessors and operators (special names), lambdas and local functions ('<' in the
                // name) and explicit interface implementations ('.' in the name).
                if (m.IsAbstract || m.IsGenericMethodDefinition || m.IsSpecialName || m.Name.Contains('<') || m.Name.Contains('.')) continue;
                if (m.ReturnType.IsByRef) continue;
                var parameters = m.GetParameters();
                // Comparing with != true also catches a missing table or a missing Methods map,
                // because both give null. The text methods below work the same way.
                if (parameters.Length == 0 && table?.Methods?.ContainsKey(m.Name) != true)
                    problems.Add($"{type.FullName}.{m.Name}(): not callable by name");
                // Only a single string parameter qualifies; methods with other parameters are not
                // expected in either map.
                if (parameters is [{ ParameterType: var p }] && p == typeof(string) && table?.TextMethods?.ContainsKey(m.Name) != true)
                    problems.Add($"{type.FullName}.{m.Name}(string): not callable by name");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_record_has_a_summary_and_every_start_up_hook_is_listed()
    {
        var problems = new List<string>();
        // The compiler gives every record class and record struct a non-public PrintMembers
        // method, which is how records are recognised here.
        foreach (var type in AllTypes.Where(t => t.GetMethod("PrintMembers", BindingFlags.Instance | BindingFlags.NonPublic) is not null))
        {
            // A struct nested privately in another type cannot be named by generated code.
            if (type.IsValueType && type.IsNested && !type.IsNestedPublic && !type.IsNestedAssembly) continue;
            if (!GeneratedTables.HasSummary(type)) problems.Add($"{type.FullName}: record without a generated summary");
        }
        // Hooks are compared by declaring type in ordinal order, so StartupHooks.Find must list
        // them in that order too. A type with two hooks appears twice.
        var hooks = AllTypes.SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.GetCustomAttribute<RunAtStartupAttribute>() is not null && m.GetParameters().Length == 0)
            .Select(m => m.DeclaringType!.FullName!).OrderBy(n => n, StringComparer.Ordinal);
        var listed = StartupHooks.Find(Assemblies).Select(h => h.TypeName);
        if (!hooks.SequenceEqual(listed)) problems.Add($"start-up hooks [{string.Join(", ", listed)}], reflection finds [{string.Join(", ", hooks)}]");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The data members a type declares, as the engine modelled them by reflection: fields, then settable public properties of plain types, by metadata order.</summary>
    private static List<(string Name, Type Type)> DataMembers(Type type)
    {
        var found = new List<(int Token, string Name, Type Type)>();
        // Keeps assignable instance fields that are public or marked [Serialized]. Readonly fields
        // are dropped, and [NotSerialized] wins over both.
        foreach (var f in type.GetFields(Declared))
            if (!f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(NotSerializedAttribute)) && (f.IsPublic || f.IsDefined(typeof(SerializedAttribute))))
                found.Add((f.MetadataToken, BackingFieldName(f.Name), f.FieldType));
        // Components and assets add the properties marked [Serialized]; plain types every public settable property.
        foreach (var p in type.GetProperties(Declared))
            if (p.GetIndexParameters().Length == 0 && p.GetMethod is not null && p.SetMethod is not null && !p.IsDefined(typeof(NotSerializedAttribute)) &&
                (IsComponentOrAsset(type) ? p.IsDefined(typeof(SerializedAttribute)) : p.GetMethod.IsPublic))
                found.Add((p.MetadataToken, p.Name, p.PropertyType));
        // Metadata tokens carry their table number in the top byte, 0x04 for fields and 0x17 for
        // properties, so sorting by token puts fields first and keeps the metadata order within
        // each kind.
        return found.OrderBy(e => e.Token).Select(e => (e.Name, e.Type)).ToList();
    }

    /// <summary>
    /// Turns "&lt;Score&gt;k__BackingField" into "Score". The &gt; 1 test demands at least one
    /// character between the brackets, so a name starting with "&lt;&gt;" stays as it is.
    /// </summary>
    private static string BackingFieldName(string name) => name.StartsWith('<') && name.IndexOf('>') > 1 ? name[1..name.IndexOf('>')] : name;

    /// <summary>Follows a member's type to the collections and plain types the engine copies and stores member by member.</summary>
    private static void Reach(Type type, List<string> problems, Action<Type> plain)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            Reach(underlying, problems, plain);
            return;
        }
        if (type.IsSZArray || (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(List<>) || type.GetGenericTypeDefinition() == typeof(Dictionary<,>))))
        {
            if (!GeneratedTables.HasCollection(type)) problems.Add($"{type}: collection without a generated table");
            // Dictionary<string, List<Foo>> needs a table for itself and one for List<Foo>, after
            // which Foo is handed to the callback; the string ends without a call.
            foreach (var element in type.IsArray ? [type.GetElementType()!] : type.GetGenericArguments()) Reach(element, problems, plain);
            return;
        }
        if (IsStoredMemberByMember(type)) plain(type);
    }

    /// <summary>
    /// Decides which types need a member table when they are met as a member. Simple values,
    /// references to scene objects or assets, delegates, abstract types and platform types do not.
    /// </summary>
    private static bool IsStoredMemberByMember(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || t == typeof(Vector2) || t == typeof(Vector3) ||
            t == typeof(Vector4) || t == typeof(Quaternion) || t == typeof(Color) || t.IsArray || t.IsPointer || t.ContainsGenericParameters)
            return false;
        if (t == typeof(SceneObject) || t == typeof(Transform) || IsComponentOrAsset(t) || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (t == typeof(object) || t.IsInterface || t.IsAbstract) return false;
        if (t.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal)))
            return false;
        // Structs pass, and so do classes from outside the engine assembly. A class inside the
        // engine's assembly counts only when it carries [Serializable] itself, as inherit is
        // false.
        return !(t.Assembly == typeof(Component).Assembly && t.IsClass && !t.IsDefined(typeof(SerializableAttribute), inherit: false));
    }
}
