/*
 * Copying runs in passes over one identity map from originals to copies. Copy first has CopyTree
 * build the new objects and shallow component clones, recording each pair in the map, and only
 * then has RemapFields rewrite the clones' reference fields through CopyValue. Once every clone is
 * rewritten, the clones are inserted into their owners and the root takes its active flag last.
 * Fields finds the reference fields by reflection and caches them per component type.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies scene objects. Component fields are copied value by value; references to objects, transforms and
/// components inside the copied tree are pointed at their copies, lists and arrays are copied, event handlers
/// are left empty (each copy subscribes again when it is created), and everything else is shared.
/// </summary>
static class Copier
{
    public const string CopySuffix = " (Copy)";

    static readonly Dictionary<Type, FieldInfo[]> fieldCache = [];
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Copy(SceneObject original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose = null)
    {
        // Keys are compared by reference, so a type that defines its own equality cannot make two
        // distinct originals share one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(SceneObject Owner, SceneComponent Copy)>();
        var root = CopyTree(original, parent, map, copies);
        root.Name = original.Name + CopySuffix;
        // An explicit pose wins over worldPositionStays, which in turn only matters when there is
        // a parent.
        if (pose is var (position, rotation))
        {
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        else if (worldPositionStays && parent != null)
        {
            root.Transform.Position = original.Transform.Position;
            root.Transform.Rotation = original.Transform.Rotation;
        }
        // A reference to something outside the copied tree is not in the map and comes back
        // unchanged.
        object? Remap(object? value) => value != null && map.TryGetValue(value, out var mapped) ? mapped : value;
        // This must wait for the whole tree, since a component on the root may refer to one on a
        // child that is cloned later.
        foreach (var (_, copy) in copies)
            RemapFields(copy, Remap);
        foreach (var (owner, copy) in copies)
            owner.InsertCopiedComponent(copy);
        root.SetActive(original.ActiveSelf);
        return root;
    }

    static SceneObject CopyTree(SceneObject original, Transform? parent, Dictionary<object, object> map, List<(SceneObject, SceneComponent)> copies)
    {
        var copy = original.Transform is UiRect ? SceneObject.CreateUi(original.Name, parent) : new SceneObject(original.Name, parent);
        // The root stays inactive until every component is in place; the others keep their own flag.
        copy.SetActiveSilently(map.Count > 0 && original.ActiveSelf);
        copy.Layer = original.Layer;
        copy.Tag = original.Tag;
        copy.Transform.CopyPose(original.Transform);
        // An empty map is how the activation step above recognises the root, so entries may be
        // added only after it.
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            // A skipped component gets no map entry, so copied fields that refer to it keep
            // pointing at the original.
            if (component.IsDestroyed)
                continue;
            // No constructor runs here; value fields are already right, but lists and other
            // references are shared with the original until RemapFields.
            var clone = (SceneComponent)memberwiseClone.Invoke(component, null)!;
            clone.ResetForCopy(component.Enabled);
            map[component] = clone;
            copies.Add((copy, clone));
        }
        foreach (var child in original.Transform.Children)
            CopyTree(child.Object, copy.Transform, map, copies);
        return copy;
    }

    static void RemapFields(SceneComponent component, Func<object?, object?> remap)
    {
        foreach (var field in Fields(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value == null)
                continue;
            field.SetValue(component, CopyValue(value, field.FieldType, remap));
        }
    }

    static object? CopyValue(object value, Type declared, Func<object?, object?> remap)
    {
        switch (value)
        {
            case Delegate:
                return null;
            case SceneObject or Transform or SceneComponent:
                return remap(value);
            case ICopyable copyable:
                return copyable.CopyWith(remap);
            case string:
                return value;
            // Elements go through CopyValue one by one: an array holding a child of the tree and
            // an outside object becomes a new array holding the child's copy and the same outside
            // object.
            case Array array:
                {
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (int i = 0; i < array.Length; i++)
                    {
                        var element = array.GetValue(i);
                        copy.SetValue(element == null ? null : CopyValue(element, element.GetType(), remap), i);
                    }
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    // The count passed here is only a capacity; the new list starts empty and is
                    // filled by Add.
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var element in list)
                        copy.Add(element == null ? null : CopyValue(element, element.GetType(), remap));
                    return copy;
                }
            // Assets, dictionaries and other classes without a case above stay shared between
            // original and copy.
            default:
                return value;
        }
    }

    static FieldInfo[] Fields(Type type)
    {
        if (fieldCache.TryGetValue(type, out var cached))
            return cached;
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields for a derived type, so each
        // level is read separately, stopping before SceneComponent's own fields. Value-type fields
        // are left out because the memberwise clone has already copied them.
        for (var t = type; t != null && t != typeof(SceneComponent); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType)
                    fields.Add(f);
        return fieldCache[type] = fields.ToArray();
    }
}
