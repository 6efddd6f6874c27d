using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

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
    private Copier? _copy;

    private ClonePlan(Type type)
    {
        _type = type;
        _isDropped = type.IsDefined(typeof(NotClonedAttribute));
        _isShared = !type.IsArray && (!FieldsOf(type).Any()
            || type.IsAssignableTo(typeof(MemberInfo)) || type.IsAssignableTo(typeof(IEqualityComparer))
            || type == typeof(Scene) || type.GetMethod("Finalize", DECLARED) is not null);
        _rehash = RehasherOf(type);
    }

    /// <summary>Copies the fields of one object, or of one element of an array of structs, to its twin.</summary>
    /// <param name="isWhole">False for a component that has woken: only what content can set is passed on.</param>
    private delegate void Copier(object source, object twin, int index, bool isWhole, Cloner cloner);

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
        RuntimeHelpers.PrepareDelegate(plan.copy);
        foreach (var field in FieldsOf(component)) PrepareHeld(field.FieldType, seen);
    }

    /// <summary>
    /// A new component, by its constructor. The runtime calls it as it would for <c>new</c>, from what it keeps of the
    /// type, with no code made for it.
    /// </summary>
    public Component Construct()
    {
        try
        {
            return (Component)Activator.CreateInstance(_type, nonPublic: true)!;
        }
        catch (TargetInvocationException thrown) when (thrown.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }

    public void CopyComponent(Component source, Component twin, Cloner cloner)
    {
        copy(source, twin, 0, !source.hasWoken || source is Transform, cloner);
    }

    /// <summary>
    /// Every field of a component or a plain object, or of an element of an array of structs; of a component, what
    /// content can set comes first, so that one that has woken stops there.
    /// </summary>
    private Copier copy => _copy ??= Emit();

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
            if (!element.IsPrimitive) RuntimeHelpers.PrepareDelegate(plan.copy);
            PrepareHeld(element, seen);
            return;
        }
        RuntimeHelpers.PrepareDelegate(plan.copy);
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
            var copyElement = copy;
            for (int i = 0; i < values.Length; i++) copyElement(source, twin, i, true, cloner);
        }
        else
        {
            copy(source, twin, 0, true, cloner);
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

    /// <summary>
    /// The code that copies the fields. The runtime keeps every type, field and method that code names, an object each
    /// time it is named, for as long as the code lives, and every full collection walks them: so a type has one such
    /// code, each owner is cast once, into a local, and a reference is mapped as it is read rather than copied and then
    /// read again.
    /// </summary>
    private Copier Emit()
    {
        var method = new DynamicMethod($"Copy{_type.Name}", null,
            [typeof(object), typeof(object), typeof(int), typeof(bool), typeof(Cloner)], typeof(ClonePlan),
            skipVisibility: true);
        var il = method.GetILGenerator();
        var (source, twin) = (Owner(OpCodes.Ldarg_0), Owner(OpCodes.Ldarg_1));
        Action loadSource = () => il.Emit(OpCodes.Ldloc, source), loadTwin = () => il.Emit(OpCodes.Ldloc, twin);
        var map = typeof(Cloner).GetMethod(nameof(Cloner.Map))!;
        var fields = FieldsOf(_type.IsArray ? _type.GetElementType() : _type).ToList();
        bool isSplit = _type.IsAssignableTo(typeof(Component)) && !_type.IsAssignableTo(typeof(Transform));
        var end = il.DefineLabel();
        foreach (var field in isSplit ? fields.Where(IsAuthored) : fields) Copy(field);
        if (isSplit)
        {
            il.Emit(OpCodes.Ldarg_3);
            il.Emit(OpCodes.Brfalse, end);
            foreach (var field in fields.Where(field => !IsAuthored(field))) Copy(field);
        }
        il.MarkLabel(end);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Copier>();

        // A class by reference; a boxed struct or an element of an array of structs by its address.
        LocalBuilder Owner(OpCode argument)
        {
            var owner = il.DeclareLocal(_type.IsArray ? _type.GetElementType()!.MakeByRefType()
                : _type.IsValueType ? _type.MakeByRefType() : _type);
            il.Emit(argument);
            il.Emit(_type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, _type);
            if (_type.IsArray)
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Ldelema, _type.GetElementType()!);
            }
            il.Emit(OpCodes.Stloc, owner);
            return owner;
        }

        void Copy(FieldInfo field)
        {
            var type = field.FieldType;
            if (IsPlain(type) || type.IsValueType)
            {
                loadTwin();
                loadSource();
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
                // A struct is copied whole, and then what its fields hold is mapped within the twin's copy.
                if (!IsPlain(type)) Remap(loadTwin, field);
                return;
            }
            StoreMapped(loadTwin, loadSource, field);
        }

        void Remap(Action loadOwner, FieldInfo field)
        {
            if (field.FieldType.IsValueType)
            {
                foreach (var inner in FieldsOf(field.FieldType))
                {
                    if (!IsPlain(inner.FieldType)) Remap(() => { loadOwner(); il.Emit(OpCodes.Ldflda, field); }, inner);
                }
                return;
            }
            StoreMapped(loadOwner, loadOwner, field);
        }

        // Sets the field of one owner to what the field of the other maps to.
        void StoreMapped(Action loadTarget, Action loadFrom, FieldInfo field)
        {
            loadTarget();
            il.Emit(OpCodes.Ldarg_S, (byte)4);
            loadFrom();
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Call, map);
            il.Emit(OpCodes.Castclass, field.FieldType);
            il.Emit(OpCodes.Stfld, field);
        }

        static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string);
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
