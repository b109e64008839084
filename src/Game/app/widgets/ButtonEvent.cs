namespace LanternKitchen.Game;

/// <summary>A list of parameterless listeners, called in the order they were added; a failing listener does not stop the rest.</summary>
public class ButtonEvent
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { LanternKitchen.Engine.Log.Exception($"a listener of {GetType().Name}", e); }
        }
    }
}

/// <summary>Fired when a <see cref="CustomButton"/> is pressed with the primary button.</summary>
public sealed class ButtonDownEvent : ButtonEvent;

/// <summary>Fired when a <see cref="CustomButton"/> is released after a primary press.</summary>
public sealed class ButtonUpEvent : ButtonEvent;
