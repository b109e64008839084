namespace LanternKitchen.Engine.Tests;

/// <summary>A behaviour whose Update and Start run what the test hands it.</summary>
public class Probe : Behaviour
{
    public Action? OnUpdate;
    public Action? OnStart;

    protected override void Start() => OnStart?.Invoke();
    protected override void Update() => OnUpdate?.Invoke();
}
