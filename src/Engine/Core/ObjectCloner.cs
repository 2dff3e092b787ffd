using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace ScrapSaucer.Engine.Core;

/// <summary>
/// Copies an object tree with its components. Each copy is made with its constructor (so defaults and runtime
/// collections are fresh), then its fields are copied: references into the copied tree are remapped to the copies,
/// lists and arrays are copied, events and fields marked [NotCloned] keep the constructor's value. Each type's
/// construction and field copy is compiled once, so copying reads and writes fields directly, boxing nothing.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, Action<object, object, Dictionary<object, object>>> CopierCache = new();
    private static readonly ConcurrentDictionary<Type, Func<object>?> FactoryCache = new();
    // A map big enough for a typical template, kept per thread and reused; a copy made while another is coming alive
    // takes a fresh one. Maps past the limit are dropped, as clearing them would cost more than they save.
    private const int KeptMapLimit = 1024;

    [ThreadStatic]
    private static Dictionary<object, object>? _spareMap;

    private static readonly MethodInfo CopyValueMethod = typeof(ObjectCloner).GetMethod(nameof(CopyValue), BindingFlags.Static | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject original, Transform? parent, (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation)? placement = null, bool comeAlive = true)
    {
        var scene = parent?.GameObject.Scene ?? original.World.Scenes.SceneForNewObjects();
        var map = _spareMap ?? new Dictionary<object, object>(64, ReferenceEqualityComparer.Instance);
        _spareMap = null;
        var root = CreateShells(original, scene, parent, map, isRoot: true);
        CopyAll(original, map);
        foreach (var copied in map.Values)
        {
            (copied as Component)?.NotifyCopied();
        }

        if (map.Count <= KeptMapLimit)
        {
            map.Clear();
            _spareMap = map;
        }

        if (placement is { } place)
        {
            // Placed before it comes alive, so its first OnEnable already sees where it stands.
            root.Transform.SetPositionAndRotation(place.Position, place.Rotation);
        }

        if (original.ActiveSelf && comeAlive)
        {
            root.SetActive(true);
        }

        return root;
    }

    private static GameObject CreateShells(GameObject source, Scenes.Scene scene, Transform? parent, Dictionary<object, object> map, bool isRoot)
    {
        var copy = new GameObject(scene, source.Name, parent, source.Transform is RectTransform, source.Components.Count)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // The root stays inactive while it is assembled, so no lifecycle call sees a half-copied tree.
        copy.SetActiveSilently(!isRoot && source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var components = source.Components;
        for (var i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            var clone = (Component)(FactoryCache.GetOrAdd(component.GetType(), BuildFactory)
                ?? throw new MissingMethodException($"{component.GetType().Name} has no constructor without arguments to copy it with."))();
            map[component] = clone;
            copy.AddComponent(clone);
        }

        var children = source.Transform.ChildList;
        copy.Transform.EnsureChildCapacity(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.IsDestroyed)
            {
                CreateShells(children[i].GameObject, scene, copy.Transform, map, isRoot: false);
            }
        }

        return copy;
    }

    private static void CopyAll(GameObject source, Dictionary<object, object> map)
    {
        var copy = (GameObject)map[source];
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (map.TryGetValue(components[i], out var target))
            {
                CopyFields(components[i], target, map);
            }
        }

        var children = source.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (map.ContainsKey(children[i].GameObject))
            {
                CopyAll(children[i].GameObject, map);
            }
        }
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        CopierCache.GetOrAdd(source.GetType(), BuildCopier)(source, target, map);

        if (target is Behaviour targetBehaviour && source is Behaviour sourceBehaviour)
        {
            targetBehaviour.Enabled = sourceBehaviour.Enabled;
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case Component or GameObject:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
                    }
                }

                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                for (var i = 0; i < list.Count; i++)
                {
                    listCopy.Add(CopyValue(list[i], map));
                }

                return listCopy;
            default:
                return IsDeepCopied(value.GetType()) ? CopyPlainObject(value, map) : value;
        }
    }

    /// <summary>Authored plain objects (steps, descriptions, pools) belong to their component, so a copy gets its own.</summary>
    private static bool IsDeepCopied(Type type) =>
        type.IsClass && type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type) && type != typeof(string)
        && !typeof(IEnumerable).IsAssignableFrom(type) && !type.IsDefined(typeof(SharedAssetAttribute), inherit: true);

    private static object CopyPlainObject(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var existing))
        {
            return existing;
        }

        var factory = FactoryCache.GetOrAdd(value.GetType(), BuildFactory);
        var copy = factory is not null ? factory() : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(value.GetType());
        map[value] = copy;
        CopyFields(value, copy, map);
        return copy;
    }

    // target.f = source.f for each copied field: plain values as they are, references through CopyValue.
    private static Action<object, object, Dictionary<object, object>> BuildCopier(Type type)
    {
        var method = new DynamicMethod("Copy" + type.Name, null, [typeof(object), typeof(object), typeof(Dictionary<object, object>)], typeof(ObjectCloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var field in CollectFields(type))
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            if (!field.FieldType.IsValueType)
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, CopyValueMethod);
                il.Emit(OpCodes.Castclass, field.FieldType);
            }

            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, Dictionary<object, object>>>();
    }

    // A new instance through the type's own constructor without arguments; null when it has none.
    private static Func<object>? BuildFactory(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is null || type.IsAbstract)
        {
            return null;
        }

        var method = new DynamicMethod("New" + type.Name, typeof(object), Type.EmptyTypes, typeof(ObjectCloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, constructor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }

    private static FieldInfo[] CollectFields(Type type)
    {
        var result = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(Transform) && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NotClonedAttribute), inherit: false) || typeof(Delegate).IsAssignableFrom(field.FieldType) || field.IsInitOnly && IsRuntimeCollection(field.FieldType))
                {
                    continue;
                }

                result.Add(field);
            }
        }

        return result.ToArray();
    }

    /// <summary>Read-only collections (queues, dictionaries, caches) are runtime state: the copy keeps its own.</summary>
    private static bool IsRuntimeCollection(Type type) =>
        typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string) && !type.IsArray
        && !(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));
}
