namespace Space_Data;

/// <summary>
/// Base of records whose change events must not run inside the change: the owner installs
/// <see cref="InvokeAction"/> to queue each event for the next frame.
/// </summary>
public class DataWorker
{
    public Action<Action>? InvokeAction;

    /// <summary>Hands <paramref name="event"/> to <see cref="InvokeAction"/>; nothing when either is missing.</summary>
    public void Invoke(Action? @event)
    {
        if (@event is null) return;
        InvokeAction?.Invoke(@event);
    }
}
