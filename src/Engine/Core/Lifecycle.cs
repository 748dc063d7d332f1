/*
 * Turns changes of state into component callbacks for one world and keeps the lists that the frame
 * passes walk. Activation and component changes end in Enable and Disable, which fill or blank
 * slots in the update lists and queue a first Start. RunPendingStarts drains that queue, and
 * RunUpdates and RunLateUpdates skip whatever has not had its Start. Scheduled destroys wait in a
 * list until ProcessPendingDestroys hands them to DestroyNow. State flags are set before the
 * matching callback runs, because a callback may re-enter this class.
 */
namespace Nurie.Engine.Core;

/// <summary>
/// Runs the component callbacks of one world at the right moments: activation, the start queue,
/// the update lists and destruction.
/// </summary>
internal sealed class Lifecycle(World world)
{
    // Removal leaves a null in place so that a list can change while it is walked; the holes are
    // closed before the next walk, which keeps the call order equal to the order of enabling.
    private readonly List<Component?> _updates = [];
    private readonly List<Component?> _lateUpdates = [];
    private bool _updatesHaveHoles;
    private bool _lateUpdatesHaveHoles;
    /// <summary>
    /// Trades places with _startBatch in RunPendingStarts, so a Start can queue more components
    /// while the batch is being walked.
    /// </summary>
    private List<Component> _startQueue = [];
    private List<Component> _startBatch = [];
    private readonly List<EngineObject> _pendingDestroys = [];

    /// <summary>
    /// Counts slots, not running components: holes stay in the number until the next RunUpdates,
    /// and components still waiting for their Start are included.
    /// </summary>
    public int UpdateCount => _updates.Count;

    /// <summary>
    /// On an inactive object nothing runs here; Awoken stays false, and Activate does the Awake
    /// later.
    /// </summary>
    public void ComponentAdded(Component component)
    {
        if (!component.GameObject.ActiveInHierarchy) return;
        Awaken(component);
        // Awake may have switched off the component or its object, or destroyed it, so the state
        // is read again.
        if (component.Enabled && component.GameObject.ActiveInHierarchy && !component.IsDestroyed)
            Enable(component);
    }

    /// <summary>
    /// A change made before Awake or on an inactive object runs nothing; ComponentAdded or Activate
    /// reads Enabled later.
    /// </summary>
    public void EnabledChanged(Component component)
    {
        if (component.IsDestroyed || !component.Awoken || !component.GameObject.ActiveInHierarchy) return;
        // Only a change of the running state counts: switching off in Awake, before the first OnEnable, runs no OnDisable.
        if (component.Enabled && !component.IsEnabledNow) Enable(component);
        else if (!component.Enabled && component.IsEnabledNow) Disable(component);
    }

    /// <summary>Brings the active-in-hierarchy flags below <paramref name="go"/> up to date and runs the callbacks of each change.</summary>
    public void RefreshActivation(GameObject go)
    {
        // An object whose own flag is on but whose parent is inactive gives true && false, so it
        // stays inactive and no callback runs.
        bool shouldBeActive = go.ActiveSelf && (go.Parent is null || go.Parent.ActiveInHierarchy);
        if (shouldBeActive == go.ActiveInHierarchy) return;
        if (shouldBeActive) Activate(go);
        else Deactivate(go);
    }

    /// <summary>
    /// Works from the top down, the object's components before its children. The flag is raised
    /// before the callbacks, so a component that one of them adds here is awoken at once by
    /// ComponentAdded.
    /// </summary>
    private void Activate(GameObject go)
    {
        go.ActiveInHierarchy = true;
        foreach (var component in go.ComponentList.ToArray())
        {
            if (component.IsDestroyed) continue;
            if (!component.Awoken) Awaken(component);
            // A callback may have switched the object off again; the rest then waits for the next activation.
            if (!go.ActiveInHierarchy) return;
            if (component.Enabled && !component.IsEnabledNow && !component.IsDestroyed) Enable(component);
            if (!go.ActiveInHierarchy) return;
        }
        foreach (var child in go.ChildList.ToArray())
        {
            if (!go.ActiveInHierarchy) return;
            // A callback may have activated the child already, or moved it to another parent,
            // where SetParent has refreshed its flag.
            if (child.ActiveSelf && !child.ActiveInHierarchy && child.Parent == go) Activate(child);
        }
    }

    /// <summary>
    /// The flag drops first, so EnabledChanged ignores a change of Enabled made inside OnDisable.
    /// Routines are stopped on disabled components too, since Disable alone does not stop them.
    /// </summary>
    private void Deactivate(GameObject go)
    {
        go.ActiveInHierarchy = false;
        foreach (var component in go.ComponentList.ToArray())
        {
            if (component.IsEnabledNow) Disable(component);
            component.StopAllRoutines();
        }
        foreach (var child in go.ChildList.ToArray())
            if (child.ActiveInHierarchy && child.Parent == go) Deactivate(child);
    }

    private void Awaken(Component component)
    {
        // Set before the call, so an Awake that throws is reported but not run again.
        component.Awoken = true;
        Invoke(component, static c => c.InvokeAwake(), "Awake");
    }

    private void Enable(Component component)
    {
        component.IsEnabledNow = true;
        if (component.Hooks.HasUpdate && component.UpdateIndex < 0)
        {
            // The stored index lets Disable blank the slot without a search; a negative index
            // means the component is not in the list. With three slots in use, holes included, the
            // new one gets index 3.
            component.UpdateIndex = _updates.Count;
            _updates.Add(component);
        }
        if (component.Hooks.HasLateUpdate && component.LateUpdateIndex < 0)
        {
            component.LateUpdateIndex = _lateUpdates.Count;
            _lateUpdates.Add(component);
        }
        // StartQueued keeps a component that is disabled and enabled again before the queue runs
        // from being queued twice.
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            _startQueue.Add(component);
        }
        Invoke(component, static c => c.InvokeOnEnable(), "OnEnable");
    }

    /// <summary>
    /// Blanks the list slots but leaves any queue entry, which RunPendingStarts checks for itself.
    /// A later Enable appends a new slot, so the component then runs after those already enabled.
    /// </summary>
    private void Disable(Component component)
    {
        component.IsEnabledNow = false;
        if (component.UpdateIndex >= 0)
        {
            _updates[component.UpdateIndex] = null;
            component.UpdateIndex = -1;
            _updatesHaveHoles = true;
        }
        if (component.LateUpdateIndex >= 0)
        {
            _lateUpdates[component.LateUpdateIndex] = null;
            component.LateUpdateIndex = -1;
            _lateUpdatesHaveHoles = true;
        }
        Invoke(component, static c => c.InvokeOnDisable(), "OnDisable");
    }

    /// <summary>Runs Start on every queued component that is still active and enabled, including those queued by these Starts.</summary>
    public void RunPendingStarts()
    {
        // Components queued by these Starts land in the other list, so the loop goes on until a
        // batch queues none.
        while (_startQueue.Count > 0)
        {
            (_startQueue, _startBatch) = (_startBatch, _startQueue);
            foreach (var component in _startBatch)
            {
                component.StartQueued = false;
                // One disabled before its Start is queued again by its next enable.
                if (component.IsDestroyed || component.Started || !component.IsEnabledNow) continue;
                component.Started = true;
                Invoke(component, static c => c.InvokeStart(), "Start");
            }
            _startBatch.Clear();
        }
    }

    public void RunUpdates()
    {
        // Slots move only here, before the walk; moving them during it would shift components
        // under the running index.
        if (_updatesHaveHoles) { Compact(_updates, isLate: false); _updatesHaveHoles = false; }
        // Fixed before the walk, so a component enabled by an Update lands past the count and
        // waits for the next pass.
        int count = _updates.Count;
        for (int i = 0; i < count; i++)
        {
            var component = _updates[i];
            if (component is null || !component.Started) continue;
            try { component.InvokeUpdate(); }
            catch (Exception e) { world.ReportError(e, $"Update of {component.GetType().Name} on '{component.Name}'"); }
        }
    }

    public void RunLateUpdates()
    {
        if (_lateUpdatesHaveHoles) { Compact(_lateUpdates, isLate: true); _lateUpdatesHaveHoles = false; }
        int count = _lateUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            var component = _lateUpdates[i];
            if (component is null || !component.Started) continue;
            try { component.InvokeLateUpdate(); }
            catch (Exception e) { world.ReportError(e, $"LateUpdate of {component.GetType().Name} on '{component.Name}'"); }
        }
    }

    /// <summary>
    /// Shifts live entries down over the holes and gives each its new index, which Disable needs to
    /// blank the right slot. [A, null, C] becomes [A, C], and C goes from index 2 to 1.
    /// </summary>
    private static void Compact(List<Component?> list, bool isLate)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var component = list[read];
            if (component is null) continue;
            if (isLate) component.LateUpdateIndex = write;
            else component.UpdateIndex = write;
            list[write++] = component;
        }
        list.RemoveRange(write, list.Count - write);
    }

    /// <summary>
    /// The same object may be listed twice; ProcessPendingDestroys passes over an entry that is
    /// already destroyed.
    /// </summary>
    public void ScheduleDestroy(EngineObject obj)
    {
        if (obj is Transform) throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its object.");
        obj.DestroyPending = true;
        _pendingDestroys.Add(obj);
    }

    /// <summary>Carries out the destroys asked for during the frame, and those their OnDestroy asks for.</summary>
    public void ProcessPendingDestroys()
    {
        // The count is read again on each turn, because an OnDestroy may append to the list.
        for (int i = 0; i < _pendingDestroys.Count; i++)
        {
            var obj = _pendingDestroys[i];
            if (!obj.IsDestroyed) DestroyNow(obj);
        }
        _pendingDestroys.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            // Stands before the Component case because a transform is a component too.
            case Transform:
                throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its object.");
            case GameObject go:
                DestroyObject(go);
                break;
            case Component component:
                DestroyComponent(component);
                break;
        }
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.IsEnabledNow) Disable(component);
        component.StopAllRoutines();
        // Set before OnDestroy, so GetComponent no longer returns it and a repeated destroy from
        // inside the callback does nothing.
        component.IsDestroyed = true;
        if (component.Awoken) Invoke(component, static c => c.InvokeOnDestroy(), "OnDestroy");
        component.CancelDestroyToken();
        component.GameObject.RemoveComponentInternal(component);
    }

    private void DestroyObject(GameObject root)
    {
        if (root.IsDestroyed) return;
        var subtree = new List<GameObject>();
        // Listed before any callback runs, so the set to destroy is fixed even if an OnDisable
        // changes the tree.
        Collect(root, subtree);

        // Deactivating the whole tree first puts its OnDisable calls ahead of the OnDestroy calls
        // below.
        if (root.ActiveInHierarchy) Deactivate(root);
        foreach (var go in subtree)
        {
            go.IsDestroyed = true;
            foreach (var component in go.ComponentList.ToArray())
            {
                component.StopAllRoutines();
                if (component.IsDestroyed) continue;
                component.IsDestroyed = true;
                if (component.Awoken) Invoke(component, static c => c.InvokeOnDestroy(), "OnDestroy");
                component.CancelDestroyToken();
            }
        }

        // Read only now, since an OnDisable may have moved the root. Only the root is unlinked;
        // its descendants keep their links to each other.
        var parent = root.Parent;
        if (parent is null) world.Hierarchy.Roots.Remove(root);
        else parent.ChildList.Remove(root);
        root.SetParentInternal(null);
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.ChildList) Collect(child, into);
    }

    /// <summary>Tells every active component that the application went to the background or came back.</summary>
    public void BroadcastPause(bool paused)
    {
        // Walks a snapshot, because a callback may add, move or destroy objects; the active and
        // enabled checks are made at each step for the same reason.
        foreach (var go in world.Hierarchy.EnumerateAll().ToArray())
        {
            if (!go.ActiveInHierarchy) continue;
            foreach (var component in go.ComponentList.ToArray())
            {
                if (!component.IsEnabledNow) continue;
                try { component.InvokeOnApplicationPause(paused); }
                catch (Exception e) { world.ReportError(e, $"OnApplicationPause of {component.GetType().Name} on '{component.Name}'"); }
            }
        }
    }

    /// <summary>
    /// Reports an exception instead of passing it on, so one failing callback does not cut short
    /// the walk that called it.
    /// </summary>
    private void Invoke(Component component, Action<Component> callback, string what)
    {
        try { callback(component); }
        catch (Exception e) { world.ReportError(e, $"{what} of {component.GetType().Name} on '{component.Name}'"); }
    }
}
