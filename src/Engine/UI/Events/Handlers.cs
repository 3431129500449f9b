/*
 * Find climbs from a transform to the nearest object with an enabled handler, and Send calls the
 * enabled handlers on one object. PointerTracker keeps what Find returned between steps, so a
 * target may have changed by the time it is sent to.
 */
namespace Dolcetta.Engine.UI.Events;

/// <summary>Finds the components that handle an event, and calls them.</summary>
internal static class Handlers
{
    /// <summary>The first object from here upward that has an enabled handler.</summary>
    public static SceneObject? Find<THandler>(Transform? transform)
    {
        for (; transform != null; transform = transform.Parent)
        {
            foreach (var component in transform.SceneObject.Components)
            {
                if (component is THandler && component.IsActiveAndEnabled)
                    return transform.SceneObject;
            }
        }
        return null;
    }

    public static void Send<THandler, TEvent>(SceneObject? target, TEvent data, Action<THandler, TEvent> call)
    {
        foreach (var component in target == null ? [] : target.Components)
        {
            // Asked again for each component, because an earlier handler may have just disabled
            // this one.
            if (component is not THandler handler || !component.IsActiveAndEnabled)
                continue;

            var start = GameHost.Current.StartTiming();
            // The state travels in a tuple so that the static lambda captures nothing.
            Log.Guard(static message => message.call(message.handler, message.data), (call, handler, data));
            GameHost.Current.EndTiming(StepPhase.Pointer, component, start);
        }
    }
}
