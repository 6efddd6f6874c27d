using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Pexmoor.Engine;

/// <summary>
/// How one type is cloned: found by reflection once, then run as emitted code. Plans may be made and their code
/// compiled ahead on another thread (<see cref="Prepare"/>); two threads that make the same code keep either.
/// </summary>
internal sealed class ClonePlan
{
    private const BindingFlags DECLARED =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ClonePlan> _plans = [];

    private static readonly Func<object, object> _shallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), DECLARED)!.CreateDelegate<Func<object, object>>();

    private readonly Type _type;
    private readonly bool _isDropped;
    private readonly bool _isShared;
    private readonly Action<object>? _rehash;
    private Func<Component>? _construct;
    private Copier? _copyWhole;
    private Copier? _copyAuthored;

    private ClonePlan(Type type)
    {
        _type = type;
        _isDropped = type.IsDefined(typeof(NotClonedAttribute));
        _isShared = !type.IsArray && (!FieldsOf(type).Any()
            || type.IsAssignableTo(typeof(MemberInfo)) || type.IsAssignableTo(typeof(IEqualityComparer))
            || type == typeof(Scene) || type.GetMethod("Finalize", DECLARED) is not null);
        _rehash = RehasherOf(type);
    }

    private delegate void Copier(object source, object twin, int index, Cloner cloner);

    public static ClonePlan For(Type type) =>
        _plans.TryGetValue(type, out var plan) ? plan : _plans.GetOrAdd(type, new ClonePlan(type));

    /// <summary>
    /// Makes the plans of a component's type and of the plain types that its fields hold, and compiles their code,
    /// so that the first clone of one runs at once. It copies nothing.
    /// </summary>
    public static void Prepare(Type component, HashSet<Type> seen)
    {
        if (!seen.Add(component)) return;
        var plan = For(component);
        RuntimeHelpers.PrepareDelegate(plan.construct);
        if (!component.IsAssignableTo(typeof(Transform))) RuntimeHelpers.PrepareDelegate(plan.copyAuthored);
        RuntimeHelpers.PrepareDelegate(plan.copyWhole);
        foreach (var field in FieldsOf(component)) PrepareHeld(field.FieldType, seen);
    }

    public Component Construct() => construct();

    public void CopyComponent(Component source, Component twin, Cloner cloner)
    {
        var copy = source.hasWoken && source is not Transform ? copyAuthored : copyWhole;
        copy(source, twin, 0, cloner);
    }

    private Func<Component> construct =>
        _construct ??= Expression.Lambda<Func<Component>>(Expression.New(_type)).Compile();

    private Copier copyAuthored => _copyAuthored ??= Emit(FieldsOf(_type).Where(IsAuthored));

    /// <summary>Every field of a component or a plain object, or of an element of an array of structs.</summary>
    private Copier copyWhole => _copyWhole ??= Emit(FieldsOf(_type.IsArray ? _type.GetElementType() : _type));

    /// <summary>The plan of what a field of this type may hold, as <see cref="Map"/> would copy it.</summary>
    private static void PrepareHeld(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type.IsByRef) return;
        if (type.IsValueType)
        {
            // A struct is copied within its owner, but what its fields hold is copied as theirs.
            if (!seen.Add(type)) return;
            foreach (var field in FieldsOf(type)) PrepareHeld(field.FieldType, seen);
            return;
        }
        // Only what is known from the field's type: what an interface or a base class holds is found when cloned.
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters || type == typeof(object)
            || type.IsAssignableTo(typeof(EngineObject)) || type.IsAssignableTo(typeof(Asset))
            || type.IsAssignableTo(typeof(Delegate)) || !seen.Add(type)) return;
        var plan = For(type);
        if (plan._isDropped || plan._isShared) return;
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            if (!type.IsSZArray || !element.IsValueType) return;
            if (!element.IsPrimitive) RuntimeHelpers.PrepareDelegate(plan.copyWhole);
            PrepareHeld(element, seen);
            return;
        }
        RuntimeHelpers.PrepareDelegate(plan.copyWhole);
        if (plan._rehash is not null) RuntimeHelpers.PrepareDelegate(plan._rehash);
        foreach (var field in FieldsOf(type)) PrepareHeld(field.FieldType, seen);
    }

    public object? CopyPlain(object source, Cloner cloner)
    {
        if (_isDropped) return null;
        if (_isShared) return source;

        object twin = _shallowCopy(source);
        cloner.Remember(source, twin);
        if (twin is object?[] references)
        {
            for (int i = 0; i < references.Length; i++) references[i] = cloner.Map(references[i]);
        }
        else if (twin is Array values)
        {
            if (!_type.IsSZArray || _type.GetElementType()!.IsPrimitive) return twin;
            var copy = copyWhole;
            for (int i = 0; i < values.Length; i++) copy(source, twin, i, cloner);
        }
        else
        {
            copyWhole(source, twin, 0, cloner);
            _rehash?.Invoke(twin);
        }
        return twin;
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(DECLARED))
            {
                if (!field.IsDefined(typeof(NotClonedAttribute))) yield return field;
            }
        }
    }

    private static bool IsAuthored(FieldInfo field)
    {
        if (field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly || field.IsDefined(typeof(ClonedAttribute)))
            return true;
        // "_size" and the compiler's "<size>k__BackingField" both stand behind the property "size".
        string property = field.Name.TrimStart('_', '<').Split('>')[0];
        return field.DeclaringType!.GetProperty(property, DECLARED)?.SetMethod is { IsPrivate: false, IsFamily: false };
    }

    private Copier Emit(IEnumerable<FieldInfo> fields)
    {
        var method = new DynamicMethod($"Copy{_type.Name}", null,
            [typeof(object), typeof(object), typeof(int), typeof(Cloner)], typeof(ClonePlan), skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var field in fields)
        {
            LoadOwner(OpCodes.Ldarg_1);
            LoadOwner(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
            Remap(() => LoadOwner(OpCodes.Ldarg_1), field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Copier>();

        void LoadOwner(OpCode argument)
        {
            il.Emit(argument);
            il.Emit(_type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, _type);
            if (!_type.IsArray) return;
            il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Ldelema, _type.GetElementType()!);
        }

        void Remap(Action loadOwner, FieldInfo field)
        {
            var type = field.FieldType;
            if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string)) return;
            if (type.IsValueType)
            {
                foreach (var inner in FieldsOf(type)) Remap(LoadStruct, inner);
                return;
            }
            loadOwner();
            il.Emit(OpCodes.Ldarg_3);
            loadOwner();
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Call, typeof(Cloner).GetMethod(nameof(Cloner.Map))!);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Stfld, field);

            void LoadStruct()
            {
                loadOwner();
                il.Emit(OpCodes.Ldflda, field);
            }
        }
    }

    /// <summary>Remapped keys hash differently, so a table keyed by objects is filled afresh.</summary>
    private static Action<object>? RehasherOf(Type type)
    {
        if (!type.IsGenericType) return null;
        var (kind, arguments) = (type.GetGenericTypeDefinition(), type.GenericTypeArguments);
        var entry = kind == typeof(HashSet<>) ? arguments[0]
            : kind == typeof(Dictionary<,>) ? typeof(KeyValuePair<,>).MakeGenericType(arguments)
            : null;
        if (entry is null) return null;
        return typeof(ClonePlan).GetMethod(nameof(Refill), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(entry).CreateDelegate<Action<object>>();
    }

    private static void Refill<T>(object table)
    {
        var collection = (ICollection<T>)table;
        T[] entries = [.. collection];
        collection.Clear();
        foreach (var entry in entries) collection.Add(entry);
    }
}
