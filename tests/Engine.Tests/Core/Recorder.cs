/*
 * Supplies two helper behaviours for the lifecycle and routine tests: one journals the engine's
 * calls, the other gives a routine whose progress can be counted.
 */
using System.Collections;

namespace LanternKitchen.Engine.Tests;

/// <summary>Writes each lifecycle call as "name:Method" into a shared journal.</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Tests put a shared list here in the AddComponent callback, before Awake writes its first
    /// entry.
    /// </summary>
    public List<string> Journal = new();
    public bool WithUpdate = true;

    void Note(string what) => Journal.Add($"{Name}:{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() { if (WithUpdate) Note("Update"); }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnAppQuit() => Note("OnAppQuit");
    protected override void OnAppFocus(bool focused) => Note($"OnAppFocus({focused})");
    protected override void OnAppPause(bool paused) => Note($"OnAppPause({paused})");
}

/// <summary>Runs a routine given by the test and counts its steps.</summary>
public class RoutineHost : Behaviour
{
    public int Steps;

    /// <summary>
    /// Counts before yielding, so the first step falls within StartRoutine itself: after 3 more
    /// frames Steps is 4, provided n is at least 4.
    /// </summary>
    public IEnumerator Count(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Steps++;
            yield return null;
        }
    }
}
