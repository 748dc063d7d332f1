/*
 * Builds a copy of an object tree in passes whose order matters. CopyObject and CopyChildren
 * create the objects and clone their components, entering each original with its copy in a shared
 * map. Remap then points references within the tree at the copies, through fields found by
 * reflection. The OnCloned hooks run after that, and the root is attached and given its active
 * state last, which is when Awake can run.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Nurie.Engine.Core;

/// <summary>Copies a hierarchy of objects with their components, the way a template is instantiated.</summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static GameObject Clone(GameObject original, GameObject? parent, bool worldPositionStays)
    {
        // Keys are compared by identity, so no Equals override can merge two objects. A reference
        // that is not in the map, such as one to an object outside the tree, is left as it is.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Original, Component Copy)>();

        var root = CopyObject(original, map, copies);
        root.Name = original.Name + "(Clone)";
        // The copy is assembled inactive so that no Awake runs before every reference points at the copies.
        root.SetActive(false);
        CopyChildren(original, root, map, copies);

        // Remapping is a loop of its own, so an OnCloned hook finds the references of the other
        // copies remapped too.
        foreach (var (_, copy) in copies) Remap(copy, map);
        foreach (var (from, copy) in copies)
        {
            try { copy.InvokeOnCloned(from); }
            catch (Exception e) { root.World.ReportError(e, $"OnCloned of {copy.GetType().Name} on '{copy.Name}'"); }
        }

        // Attached only after the copying, so a copy placed under its own original is not walked
        // by CopyChildren.
        if (parent is not null) root.SetParent(parent, worldPositionStays);
        // Wakes the copy only if the original's own flag is on and the new parent, if any, is
        // active; otherwise Awake waits for a later activation.
        root.SetActive(original.ActiveSelf);
        return root;
    }

    /// <summary>
    /// The new object starts active at the root, but AddClonedComponent bypasses
    /// Lifecycle.ComponentAdded, so no Awake runs here.
    /// </summary>
    private static GameObject CopyObject(GameObject original, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> copies)
    {
        var copy = new GameObject(original.Name, isUi: original.Transform is RectTransform) { Tag = original.Tag };
        copy.Transform.CopyPlacementFrom(original.Transform);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.ComponentList)
        {
            // The constructor has already made the copy's transform.
            if (component is Transform || component.IsDestroyed) continue;
            var clone = component.CloneFor(copy);
            copy.AddClonedComponent(clone);
            map[component] = clone;
            copies.Add((component, clone));
        }
        return copy;
    }

    private static void CopyChildren(GameObject original, GameObject copy, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> copies)
    {
        foreach (var child in original.ChildList)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CopyObject(child, map, copies);
            childCopy.SetActive(child.ActiveSelf);
            // The parent copy is inactive by now, so the child becomes inactive in the hierarchy
            // whatever its own flag says.
            childCopy.SetParent(copy, worldPositionStays: false);
            childCopy.Transform.CopyPlacementFrom(child.Transform);
            CopyChildren(child, childCopy, map, copies);
        }
    }

    private static void Remap(Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            switch (value)
            {
                case EngineObject obj when map.TryGetValue(obj, out var mapped):
                    field.SetValue(copy, mapped);
                    break;
                case Array array when Holds(array, map):
                    // A new array replaces the old one, so another holder of that array sees no
                    // change. With A copied as B and X outside the tree, [A, X] becomes [B, X].
                    var newArray = (Array)array.Clone();
                    for (int i = 0; i < newArray.Length; i++)
                        if (newArray.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m)) newArray.SetValue(m, i);
                    field.SetValue(copy, newArray);
                    break;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>) && Holds(list, map):
                    var newList = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) newList.Add(item is EngineObject e2 && map.TryGetValue(e2, out var m2) ? m2 : item);
                    field.SetValue(copy, newList);
                    break;
            }
        }
    }

    /// <summary>
    /// Stops at the first mapped item; without one, Remap leaves the field's collection alone.
    /// </summary>
    private static bool Holds(IEnumerable items, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var item in items)
            if (item is EngineObject e && map.ContainsKey(e)) return true;
        return false;
    }

    // The fields declared below Component: the engine's own bookkeeping is reset by CloneFor, not remapped.
    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            // Each level is read separately because reflection on a derived type does not return
            // the private fields of its base types.
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType) fields.Add(field);
        }
        return fields.ToArray();
    });
}
