using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pathline.Platform.Core;

/// <summary>Deep copy of an object hierarchy. Components are copied field by field; references into the
/// copied hierarchy are re-pointed to the copies; assets and outside objects stay shared; lists, arrays and
/// plain serialisable records are copied so that no two copies share mutable state.
/// Fields marked <see cref="NonSerializedAttribute"/>, and callbacks held directly in a field, keep the fresh
/// instance's initial value. Callbacks kept inside copied data (a button's listeners) are authored wiring: each
/// is bound again to the copy of the object it was bound to, a lambda's captured objects re-pointed likewise.</summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly Dictionary<Type, bool> StructCache = new();

    public static GameObject Instantiate(GameObject template, Transform? parent) =>
        InstantiateWithMap(template, parent).copy;

    public static (GameObject copy, Dictionary<object, object> map) InstantiateWithMap(GameObject template, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        var pending = new List<(Component src, Component dst)>();
        CollectPairs(template, map, pending);
        foreach (var (src, dst) in pending) CopyFields(src, dst, map);

        var ctx = EngineContext.Current;
        if (parent is not null)
        {
            copy.transform.SetParent(parent, false);
        }
        else
        {
            var scene = ctx.Scenes.Building ?? ctx.Scenes.Active;
            scene.Add(copy);
        }
        return (copy, map);
    }

    private static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.name, src.transform is RectTransform) { tag = src.tag, layer = src.layer };
        dst.SetActiveSilently(src.activeSelf);
        dst.transform.CopyPoseFrom(src.transform);
        map[src] = dst;
        map[src.transform] = dst.transform;
        for (int i = 1; i < src.components.Count; i++)
        {
            var sc = src.components[i];
            var dc = (Component)Activator.CreateInstance(sc.GetType(), nonPublic: true)!;
            dc.gameObject = dst;
            dst.components.Add(dc);
            map[sc] = dc;
        }
        foreach (var child in src.transform.children)
            dst.transform.AttachCloneChild(CopyTree(child.gameObject, map).transform);
        return dst;
    }

    private static void CollectPairs(GameObject src, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        foreach (var c in src.components) pairs.Add((c, (Component)map[c]));
        foreach (var child in src.transform.children) CollectPairs(child.gameObject, map, pairs);
    }

    private static void CopyFields(object src, object dst, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            var value = f.GetValue(src);
            // A callback is wiring made at run time, not authored data: the copy keeps its own initial one.
            if (value is Delegate) continue;
            f.SetValue(dst, CopyValue(value, map));
        }
    }

    /// <summary>Instance fields to copy, from the type up to (not including) the engine's own bases.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                // Transforms copy their pose themselves; the hierarchy is rebuilt by the tree copy.
                if (typeof(Transform).IsAssignableFrom(t)) continue;
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                    // Of the behaviour's own state only the enabled flag is authored; the rest is lifecycle bookkeeping.
                    if (t == typeof(Behaviour) && f.Name != "_enabled") continue;
                    list.Add(f);
                }
            }
            cached = list.ToArray();
            FieldCache[type] = cached;
            return cached;
        }
    }

    private static object? CopyValue(object? v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case null: return null;
            case string: return v;
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Asset: return v;
            case Delegate d: return Repoint(d, map);
            case Array arr: return CopyArray(arr, map);
        }
        var type = v.GetType();
        if (type.IsValueType) return HoldsReferences(type) ? CopyRecord(v, type, map) : v;
        if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>)) return CopyList((IList)v, map);
            // Hashed collections are rebuilt: their stored entries would keep pointing into the template.
            if (def == typeof(Dictionary<,>)) return CopyDictionary((IDictionary)v, map);
            if (def == typeof(HashSet<>)) return CopySet(v, type, map);
        }
        if (!type.IsDefined(typeof(SerializableAttribute), false)) return v;
        if (map.TryGetValue(v, out var done)) return done;
        return CopyRecord(v, type, map);
    }

    private static Delegate? Repoint(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var single in d.GetInvocationList())
            result = Delegate.Combine(result, RepointOne(single, map));
        return result;
    }

    private static Delegate RepointOne(Delegate d, Dictionary<object, object> map)
    {
        object? target = d.Target;
        object? copy = target switch
        {
            null => null,
            EngineObject eo => map.TryGetValue(eo, out var mapped) ? mapped : null,
            _ when target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false) =>
                map.TryGetValue(target, out var done) ? done : CopyRecord(target, target.GetType(), map),
            _ => null,
        };
        return copy is null ? d : Delegate.CreateDelegate(d.GetType(), copy, d.Method);
    }

    private static object CopyRecord(object v, Type type, Dictionary<object, object> map)
    {
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        if (!type.IsValueType) map[v] = copy;
        CopyFields(v, copy, map);
        return copy;
    }

    /// <summary>True for a struct with a reference somewhere in its fields (which may point into the template).</summary>
    private static bool HoldsReferences(Type type)
    {
        if (type.IsPrimitive || type.IsEnum) return false;
        lock (StructCache)
        {
            if (StructCache.TryGetValue(type, out var known)) return known;
            StructCache[type] = false; // guards against self-reference while looking
            bool holds = false;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (!f.FieldType.IsValueType || HoldsReferences(f.FieldType)) { holds = true; break; }
            StructCache[type] = holds;
            return holds;
        }
    }

    private static IDictionary CopyDictionary(IDictionary dict, Dictionary<object, object> map)
    {
        var comparer = dict.GetType().GetProperty("Comparer")!.GetValue(dict);
        var copy = (IDictionary)Activator.CreateInstance(dict.GetType(), comparer)!;
        foreach (DictionaryEntry e in dict) copy.Add(CopyValue(e.Key, map)!, CopyValue(e.Value, map));
        return copy;
    }

    private static object CopySet(object set, Type type, Dictionary<object, object> map)
    {
        var comparer = type.GetProperty("Comparer")!.GetValue(set);
        var copy = Activator.CreateInstance(type, comparer)!;
        var add = type.GetMethod("Add")!;
        foreach (var item in (IEnumerable)set) add.Invoke(copy, [CopyValue(item, map)]);
        return copy;
    }

    private static Array CopyArray(Array arr, Dictionary<object, object> map)
    {
        var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
        for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list) copy.Add(CopyValue(item, map));
        return copy;
    }
}
