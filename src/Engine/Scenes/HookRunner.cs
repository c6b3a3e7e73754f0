/*
 * Calls the per-frame and physics hooks of live components. A component that becomes live is only
 * queued; the queue is emptied before each walk of a list, which gives the component its
 * first-frame hook and its list places. Hooks can therefore bring components to life during a walk
 * without changing the list being walked. Components that are no longer live drop out during the
 * next walk.
 */
using System.Reflection;

namespace Halvorn.Engine;

/// <summary>Calls the recurring hooks. A component costs nothing in a hook that it does not override.</summary>
internal sealed class HookRunner
{
    /// <summary>
    /// Relies on the recurring hooks coming first in the enum, since their values index the lists.
    /// </summary>
    private const int RecurringHooks = (int)Hook.LateFrame + 1;

    private static readonly Dictionary<Type, int> overriddenHooks = [];

    private readonly Queue<Component> awaitingFirstFrame = new();
    private readonly List<Component>[] listeners = [[], [], []];

    /// <summary>Takes a component that has become live. It leaves the lists by itself when it no longer is.</summary>
    public void Add(Component component)
    {
        if (OverriddenHooks(component.GetType()) != 0)
            awaitingFirstFrame.Enqueue(component);
    }

    /// <summary>
    /// Gives the components that have become live their first-frame hook and their places in the lists.
    /// </summary>
    public void RunFirstFrame()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
        {
            // Dropped for now; becoming live again queues it anew.
            if (!component.IsLive)
                continue;

            Enlist(component);
            if (component.HasHadFirstFrame)
                continue;

            component.HasHadFirstFrame = true;
            component.Call(Hook.BeforeFirstFrame);
        }
    }

    public void Run(Hook hook)
    {
        RunFirstFrame();

        var list = listeners[(int)hook];
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsLive)
            {
                // Survivors slide down over the gaps, so their order holds.
                list[kept++] = component;
                component.Call(hook);
            }
            else
            {
                component.ListedHooks &= ~(1 << (int)hook);
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static int OverriddenHooks(Type type)
    {
        if (overriddenHooks.TryGetValue(type, out int hooks))
            return hooks;

        // Bit n is hook n: overriding Frame and BeforeFirstFrame gives 2 + 8 = 10.
        for (var hook = Hook.PhysicsStep; hook <= Hook.BeforeFirstFrame; hook++)
        {
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Component))
                hooks |= 1 << (int)hook;
        }

        return overriddenHooks[type] = hooks;
    }

    private void Enlist(Component component)
    {
        // Switched off and on between two walks, a component is still listed; its bits prevent a
        // second entry.
        int missing = OverriddenHooks(component.GetType()) & ~component.ListedHooks;
        component.ListedHooks |= missing;
        for (int hook = 0; hook < RecurringHooks; hook++)
        {
            if ((missing & 1 << hook) == 0)
                continue;

            var list = listeners[hook];
            int index = list.Count;
            // Equal orders keep their order of arrival: a new 0 among 0, 0, 5 goes to index 2.
            while (index > 0 && list[index - 1].HookOrder > component.HookOrder)
                index--;
            list.Insert(index, component);
        }
    }
}
