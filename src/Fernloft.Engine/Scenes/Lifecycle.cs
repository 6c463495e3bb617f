/*
 * Moves components through creation, enabling, start, disabling and destruction as entities
 * change. Awoken, HookEnabled and Started on the component record how far it has come, and are set
 * before the matching hook runs, so a hook that calls back in does not repeat a step. Activity
 * changes enter through HierarchyActivationChanged, single behaviours through
 * BehaviourEnabledChanged, and both end in Enable or Disable, which keep the three call lists in
 * step. Start hooks wait in _pendingStarts until RunPendingStarts. Hooks run through Guard, so an
 * exception is logged and the walk goes on.
 */
namespace Fernloft.Engine.Scenes;

/// <summary>
/// Runs the life-cycle hooks of behaviours: creation, enable, start, disable and destruction,
/// and keeps the ordered lists of behaviours that take per-frame and per-step calls.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    /// <summary>
    /// Enabled behaviours whose start hook has not run. Disabling one leaves its entry here, and
    /// RunPendingStarts skips it.
    /// </summary>
    private readonly List<Behaviour> _pendingStarts = new();
    // Snapshot arrays for walking components and children while their hooks run; the walks nest.
    private readonly Stack<Component[]> _componentArrays = new();
    private readonly Stack<Transform[]> _childArrays = new();

    public Lifecycle(Runtime runtime)
    {
        _runtime = runtime;
    }

    public BehaviourList FrameList { get; } = new(HookKind.Frame);

    public BehaviourList StepList { get; } = new(HookKind.Step);

    public BehaviourList LateFrameList { get; } = new(HookKind.LateFrame);

    /// <summary>Raised when an engine component should take or leave part in its system.</summary>
    public void Awaken(Component component)
    {
        if (component.Awoken || component.IsDestroyed)
        {
            return;
        }
        // Set before the hook, so a nested call returns at once. A component that is not a
        // Behaviour gets only this flag.
        component.Awoken = true;
        if (component is Behaviour behaviour)
        {
            Guard(behaviour, static b => b.OnCreated());
            // OnCreated may have destroyed, disabled or deactivated the behaviour, so all is read
            // again. If it switched enabled off and on, BehaviourEnabledChanged has already
            // enabled it, and HookEnabled prevents a second Enable.
            if (!behaviour.IsDestroyed && behaviour.RawEnabled && behaviour.RawEntity.IsActiveInHierarchyRaw && !behaviour.HookEnabled)
            {
                Enable(behaviour);
            }
        }
    }

    public void BehaviourEnabledChanged(Behaviour behaviour)
    {
        // Before creation or under an inactive entity only the flag changes; Awaken or Walk reads
        // it once the entity is active.
        if (!behaviour.Awoken || !behaviour.RawEntity.IsActiveInHierarchyRaw)
        {
            return;
        }
        if (behaviour.RawEnabled && !behaviour.HookEnabled)
        {
            Enable(behaviour);
        }
        else if (!behaviour.RawEnabled && behaviour.HookEnabled)
        {
            Disable(behaviour);
        }
    }

    /// <summary>Called after an entity's effective activity changed; walks it and its children.</summary>
    public void HierarchyActivationChanged(Entity entity, bool active)
    {
        Walk(entity, active);
    }

    private void Walk(Entity entity, bool active)
    {
        // When activating, a child whose own flag is off still reads inactive, so its branch is
        // left alone. The test also ends the walk where an earlier hook reversed the change.
        if (entity.IsDestroyed || entity.IsActiveInHierarchyRaw != active)
        {
            return;
        }
        // A hook may add or remove components during the loop. One added to the active entity
        // misses this snapshot, but AttachComponent awakens it itself. The block returns the array
        // before the children are walked, so deeper calls can reuse it.
        using (var components = new PooledSnapshot<Component>(_componentArrays, entity.RawComponents))
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (!Visit(entity, components[i], active))
                {
                    return;
                }
            }
        }
        using var children = new PooledSnapshot<Transform>(_childArrays, entity.Transform.RawChildren);
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i].RawEntity, active);
        }
    }

    /// <summary>Runs one component's hooks for the change; false when a hook changed the activity again.</summary>
    private bool Visit(Entity entity, Component component, bool active)
    {
        // An earlier hook in this walk may have destroyed the component; that is no reason to stop
        // the others.
        if (component.IsDestroyed || component.RawEntity != entity)
        {
            return true;
        }
        if (active)
        {
            if (!component.Awoken)
            {
                Awaken(component);
            }
            else if (component is Behaviour b && b.RawEnabled && !b.HookEnabled)
            {
                Enable(b);
            }
        }
        else if (component is Behaviour b)
        {
            // Routines stop even for a behaviour that is already disabled, so this stays outside
            // the HookEnabled test. Switching off only the behaviour's own flag goes to Disable,
            // which does not stop them.
            _runtime.Routines.StopAll(b);
            if (b.HookEnabled)
            {
                Disable(b);
            }
        }
        // A hook that changed the activity again has handled the rest in its own call.
        return entity.IsActiveInHierarchyRaw == active;
    }

    private void Enable(Behaviour behaviour)
    {
        behaviour.HookEnabled = true;
        FrameList.Add(behaviour);
        StepList.Add(behaviour);
        LateFrameList.Add(behaviour);
        // Enable, disable and enable again before the next start pass would otherwise queue the
        // behaviour twice.
        if (!behaviour.Started && !_pendingStarts.Contains(behaviour))
        {
            _pendingStarts.Add(behaviour);
        }
        Guard(behaviour, static b => b.OnEnabled());
    }

    private void Disable(Behaviour behaviour)
    {
        // The flag and lists are settled before the hook, so OnDisabled can enable the behaviour
        // again without this method undoing it.
        behaviour.HookEnabled = false;
        FrameList.Remove(behaviour);
        StepList.Remove(behaviour);
        LateFrameList.Remove(behaviour);
        Guard(behaviour, static b => b.OnDisabled());
    }

    /// <summary>Runs the start hook of every behaviour enabled since the last call.</summary>
    public void RunPendingStarts()
    {
        // Count is read on each turn, so starts queued by a start hook run in the same pass: with
        // two entries, if the first enables a third behaviour, the loop goes on to index 2. A
        // foreach would throw on that change.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            if (b.IsDestroyed || b.Started || !b.HookEnabled)
            {
                continue;
            }
            b.Started = true;
            Guard(b, static x => x.OnStarted());
        }
        _pendingStarts.Clear();
    }

    public bool HasPendingStarts => _pendingStarts.Count > 0;

    /// <summary>Brings a freshly built scene's template roots to life, in root order.</summary>
    public void BringScenesTemplatesToLife(Scene scene, IReadOnlyList<Entity> roots)
    {
        // All roots become live and join the scene before any hook runs, so the first root's hooks
        // can already find the last root. Those hooks may destroy later roots, hence the second
        // check below.
        foreach (var root in roots)
        {
            if (root.IsDestroyed)
            {
                continue;
            }
            if (root.Transform.RawParent is not null)
            {
                root.Transform.DetachFromParent();
            }
            MakeLive(root, scene);
            scene.AddRoot(root);
        }
        foreach (var root in roots)
        {
            if (!root.IsDestroyed && root.IsActiveInHierarchyRaw)
            {
                HierarchyActivationChanged(root, true);
            }
        }
    }

    /// <summary>
    /// Only sets state down the tree and runs no hook. It must come before activation, because a
    /// template never counts as active.
    /// </summary>
    public static void MakeLive(Entity entity, Scene scene)
    {
        entity.IsTemplate = false;
        entity.Scene = scene;
        foreach (var child in entity.Transform.RawChildren)
        {
            MakeLive(child.RawEntity, scene);
        }
    }

    public void DestroyEntity(Entity entity)
    {
        if (entity.IsDestroyed)
        {
            return;
        }
        // Disable hooks run over the whole tree before the first destroy hook. The entity is
        // marked destroyed last, so until then hooks can still use members that throw on a
        // destroyed entity.
        if (!entity.IsTemplate && entity.IsActiveInHierarchyRaw)
        {
            DisableTree(entity);
        }
        DestroyTree(entity);
        entity.Transform.DetachFromParent();
        MarkDestroyed(entity);
    }

    /// <summary>
    /// Unlike Walk, this tests no activity, as the entity still reads active while it is being
    /// destroyed.
    /// </summary>
    private void DisableTree(Entity entity)
    {
        using (var components = new PooledSnapshot<Component>(_componentArrays, entity.RawComponents))
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b && !b.IsDestroyed)
                {
                    _runtime.Routines.StopAll(b);
                    if (b.HookEnabled)
                    {
                        Disable(b);
                    }
                }
            }
        }
        using var children = new PooledSnapshot<Transform>(_childArrays, entity.Transform.RawChildren);
        for (var i = 0; i < children.Count; i++)
        {
            DisableTree(children[i].RawEntity);
        }
    }

    private void DestroyTree(Entity entity)
    {
        using (var components = new PooledSnapshot<Component>(_componentArrays, entity.RawComponents))
        {
            for (var i = 0; i < components.Count; i++)
            {
                FinishComponent(components[i]);
            }
        }
        using var children = new PooledSnapshot<Transform>(_childArrays, entity.Transform.RawChildren);
        for (var i = 0; i < children.Count; i++)
        {
            DestroyTree(children[i].RawEntity);
        }
    }

    private void FinishComponent(Component component)
    {
        if (component is Behaviour b)
        {
            _runtime.Routines.StopAll(b);
            _runtime.Routines.CancelCalls(b, null);
            // A behaviour that was never created, such as one on a template, gets no destroy hook.
            if (b.Awoken)
            {
                Guard(b, static x => x.OnDestroyed());
            }
        }
        else if (component is IEngineComponent engineComponent)
        {
            engineComponent.Release();
        }
    }

    /// <summary>
    /// No hook runs here, so the live lists can be walked without a snapshot.
    /// </summary>
    private static void MarkDestroyed(Entity entity)
    {
        foreach (var child in entity.Transform.RawChildren)
        {
            MarkDestroyed(child.RawEntity);
        }
        foreach (var component in entity.RawComponents)
        {
            component.IsDestroyed = true;
        }
        entity.IsDestroyed = true;
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component is Transform)
        {
            Log.Error("A transform cannot be destroyed on its own; destroy its entity instead.");
            // The transform lives on, so its pending mark is taken back.
            component.IsDestroyPending = false;
            return;
        }
        if (component is Behaviour b && b.HookEnabled)
        {
            Disable(b);
        }
        FinishComponent(component);
        component.IsDestroyed = true;
        component.RawEntity.DetachComponent(component);
    }

    /// <summary>Sends the pause, focus or quit notice to every live, active behaviour.</summary>
    public void Broadcast(Action<Behaviour> notice)
    {
        var all = new List<Behaviour>();
        foreach (var scene in _runtime.Scenes.AllScenesIncludingKept())
        {
            foreach (var root in scene.RawRoots.ToArray())
            {
                if (!root.IsDestroyed && root.IsActiveInHierarchyRaw)
                {
                    root.GetComponentsInChildren(all);
                }
            }
        }
        // Receivers are gathered before the first notice, so behaviours added by a notice are not
        // told. Each is checked again because an earlier notice may have disabled it.
        foreach (var b in all)
        {
            if (b.IsActiveAndEnabled)
            {
                Guard(b, notice);
            }
        }
    }

    /// <summary>
    /// Subscribers get the parent when order changed, but the moved child itself when its parent
    /// changed.
    /// </summary>
    public void NotifyHierarchyOrder(Transform parent) => HierarchyChanged?.Invoke(parent);

    public void NotifyParentChanged(Transform child) => HierarchyChanged?.Invoke(child);

    /// <summary>Raised after reparenting or reordering; the UI uses it to rebuild layout and draw order.</summary>
    public event Action<Transform>? HierarchyChanged;

    public static void Guard(Behaviour behaviour, Action<Behaviour> hook)
    {
        try
        {
            hook(behaviour);
        }
        catch (Exception e)
        {
            Log.Exception(e, behaviour.ToString());
        }
    }
}
