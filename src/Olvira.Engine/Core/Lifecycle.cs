/*
 * Turns changes in a component's state into callbacks and drives the three update phases. The
 * progress of each component is held in flags on the component itself (Awoken, EnabledCalled,
 * Started), which both the callbacks and the lists here follow. Refresh wakes and enables a
 * component, then leaves it in pendingLists and startQueue. World.Step calls FlushLists and
 * RunStarts before its fixed steps and updates, so the running lists change only between walks.
 * Build scopes hold all this back through Suspend and Resume.
 */
namespace Olvira.Engine;

/// <summary>Calls the lifecycle callbacks of components and keeps the opt-in update lists.</summary>
internal sealed class Lifecycle
{
    private readonly World world;
    private readonly List<Component> updateCandidates = new();
    private readonly List<Component> pendingLists = new();
    /// <summary>
    /// Parallel to updateOwners: index i in both is the same component, so every insertion and
    /// removal must touch both. The fixed and late pairs work alike.
    /// </summary>
    private readonly List<IUpdate> updates = new();
    private readonly List<Component> updateOwners = new();
    private readonly List<IFixedUpdate> fixedUpdates = new();
    private readonly List<Component> fixedOwners = new();
    private readonly List<ILateUpdate> lateUpdates = new();
    private readonly List<Component> lateOwners = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> startBatch = new();
    private readonly List<Component> deferred = new();
    private int suspendDepth;

    public Lifecycle(World world) => this.world = world;

    public bool Suspended => suspendDepth > 0;

    public void Suspend() => suspendDepth++;

    /// <summary>Ends a build scope: components added meanwhile get Awake, then OnEnable, in order.</summary>
    public void Resume()
    {
        // Scopes nest; only the outermost one releases the batch.
        if (--suspendDepth > 0) return;
        // Copied and cleared before any callback runs, so a callback that opens another build
        // scope can defer components again.
        var batch = deferred.ToArray();
        deferred.Clear();
        foreach (var c in batch) c.Deferred = false;
        // The whole batch is awake before the first OnEnable, so an OnEnable may rely on its
        // neighbours' Awake.
        foreach (var c in batch)
            if (!c.Destroyed && c.GameObject.ActiveInHierarchy && !c.Awoken) { c.Awoken = true; Invoke(c, "Awake", static x => x.Awake()); }
        foreach (var c in batch)
            if (!c.Destroyed) Refresh(c, c.GameObject.ActiveInHierarchy);
    }

    public void OnAdded(Component component)
    {
        if (Suspended) { Defer(component); return; }
        Refresh(component, component.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Compares the wanted state with EnabledCalled and acts only on a difference, so repeated
    /// calls are harmless.
    /// </summary>
    public void Refresh(Component c, bool objectActive)
    {
        if (c.Destroyed) return;
        if (Suspended) { Defer(c); return; }
        if (objectActive && !c.Awoken)
        {
            // Set before the call, so that a Refresh caused by Awake itself does not wake the
            // component twice.
            c.Awoken = true;
            Invoke(c, "Awake", static x => x.Awake());
            if (c.Destroyed) return;
        }
        // Awake may have switched the object off, so its state is read again besides the caller's
        // earlier value.
        bool shouldRun = objectActive && c.Enabled && c.GameObject.ActiveInHierarchy;
        if (shouldRun && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            if (c is IUpdate or IFixedUpdate or ILateUpdate) pendingLists.Add(c);
            if (c is UI.IOnGui) world.Ui.TrackGui(c);
            Invoke(c, "OnEnable", static x => x.OnEnable());
            // Start runs once in a lifetime; StartQueued prevents a second entry when the
            // component is toggled before its turn.
            if (!c.Started && !c.StartQueued) { c.StartQueued = true; startQueue.Add(c); }
        }
        else if (!shouldRun && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Invoke(c, "OnDisable", static x => x.OnDisable());
        }
        // Disabling only the component leaves its routines running; an inactive object stops them.
        if (!c.GameObject.ActiveInHierarchy) world.Routines.StopAll(c);
    }

    private void Defer(Component c)
    {
        if (c.Deferred) return;
        c.Deferred = true;
        deferred.Add(c);
    }

    /// <summary>At a frame boundary: apply additions and removals to the update lists.</summary>
    public void FlushLists()
    {
        if (pendingLists.Count > 0)
        {
            foreach (var c in pendingLists)
            {
                // A component switched off again before the flush is skipped, and one toggled off
                // and on between flushes keeps its old place.
                if (!c.EnabledCalled || updateCandidates.Contains(c)) continue;
                updateCandidates.Add(c);
                int order = UpdateOrderAttribute.Of(c);
                if (c is IUpdate u) InsertInOrder(updates, updateOwners, u, c, order);
                if (c is IFixedUpdate f) InsertInOrder(fixedUpdates, fixedOwners, f, c, order);
                if (c is ILateUpdate l) InsertInOrder(lateUpdates, lateOwners, l, c, order);
            }
            pendingLists.Clear();
        }
        Compact(updates, updateOwners);
        Compact(fixedUpdates, fixedOwners);
        Compact(lateUpdates, lateOwners);
        for (int i = updateCandidates.Count - 1; i >= 0; i--)
            if (!updateCandidates[i].EnabledCalled) updateCandidates.RemoveAt(i);
    }

    // After every component of the same or a lower order, so equal orders keep the order they were switched on in.
    private static void InsertInOrder<T>(List<T> items, List<Component> owners, T item, Component owner, int order)
    {
        // With orders 0, 0, 5, a new 0 steps back from index 3 to 2 and lands before the 5.
        int at = owners.Count;
        while (at > 0 && UpdateOrderAttribute.Of(owners[at - 1]) > order) at--;
        items.Insert(at, item);
        owners.Insert(at, owner);
    }

    /// <summary>
    /// Closes the gaps in place and keeps the order: for on, off, on, the third entry moves to
    /// index 1 and one tail entry is cut.
    /// </summary>
    private static void Compact<T>(List<T> items, List<Component> owners)
    {
        int write = 0;
        for (int read = 0; read < owners.Count; read++)
        {
            if (!owners[read].EnabledCalled) continue;
            owners[write] = owners[read];
            items[write] = items[read];
            write++;
        }
        if (write == owners.Count) return;
        owners.RemoveRange(write, owners.Count - write);
        items.RemoveRange(write, items.Count - write);
    }

    public void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Components enabled by a Start join the emptied startQueue and wait for the next call,
        // leaving the batch being walked untouched.
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        foreach (var c in startBatch)
        {
            c.StartQueued = false;
            if (c.Destroyed || c.Started) continue;
            if (!c.EnabledCalled) continue; // queued again when enabled
            c.Started = true;
            Invoke(c, "Start", static x => x.Start());
        }
        startBatch.Clear();
    }

    public void RunUpdates()
    {
        // A component switched off earlier in the frame is still listed until the next flush,
        // hence the check.
        for (int i = 0; i < updates.Count; i++)
            if (updateOwners[i].EnabledCalled) world.Faults.Run(updateOwners[i], "Update", updates[i], static u => u.Update());
    }

    public void RunFixedUpdates()
    {
        for (int i = 0; i < fixedUpdates.Count; i++)
            if (fixedOwners[i].EnabledCalled) world.Faults.Run(fixedOwners[i], "FixedUpdate", fixedUpdates[i], static u => u.FixedUpdate());
    }

    public void RunLateUpdates()
    {
        for (int i = 0; i < lateUpdates.Count; i++)
            if (lateOwners[i].EnabledCalled) world.Faults.Run(lateOwners[i], "LateUpdate", lateUpdates[i], static u => u.LateUpdate());
    }

    public void Destroy(Component c)
    {
        if (c.Destroyed) return;
        if (c.EnabledCalled) { c.EnabledCalled = false; Invoke(c, "OnDisable", static x => x.OnDisable()); }
        c.Destroyed = true;
        world.Routines.StopAll(c);
        // A component that never woke gets no OnDestroy.
        if (c.Awoken) Invoke(c, "OnDestroy", static x => x.OnDestroy());
        c.GameObject.RemoveComponent(c);
    }

    public void Invoke(Component c, string callback, Action<Component> body) => world.Faults.Run(c, callback, c, body);
}
