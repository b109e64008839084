using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The full-screen click blocker: one switch that makes the whole screen ignore touches, now or after a delay in real
/// time. It works on the current scene's "BlockAll" layer, looked up again whenever a scene load destroyed the last one.
/// </summary>
public sealed class BlockClicks : Behaviour
{
    public const string BlockAllName = "BlockAll";

    sealed class Slot
    {
        public BlockClicks? Instance;
    }

    static Slot S => EngineRuntime.Current.Services.Get<Slot>();

    public static BlockClicks? Instance => S.Instance.IsAlive() ? S.Instance : null;

    /// <summary>The canvas group of the scene object "BlockAll"; while it blocks raycasts no touch reaches anything below.</summary>
    public CanvasGroup? BlockAll;

    protected override void Awake()
    {
        if (!LaterCopy.KeepFirst(this, ref S.Instance)) return;
        FindBlockAll();
    }

    protected override void OnDestroy()
    {
        if (S.Instance == this) S.Instance = null;
    }

    CanvasGroup? FindBlockAll()
    {
        if (!BlockAll.IsAlive()) BlockAll = SceneObject.Find(BlockAllName)?.GetComponent<CanvasGroup>();
        return BlockAll;
    }

    /// <summary>Blocks (true) or unblocks (false) every touch now; a pending delayed setting still happens.</summary>
    public void SetBlockAll(bool blockRays)
    {
        if (FindBlockAll() is { } group) group.BlocksRaycasts = blockRays;
    }

    /// <summary>Sets the same switch after a number of seconds of real time; replaces any delayed setting still pending.</summary>
    public void SetBlockAllDelay(float time, bool blockRays)
    {
        StopAllRoutines();
        StartRoutine(_SetBlockAll(time, blockRays));
    }

    IEnumerator _SetBlockAll(float time, bool blockRays)
    {
        var group = FindBlockAll();
        yield return Wait.RealSeconds(time);
        // The layer of a scene that has been left is gone; the new scene's layer starts as its scene sets it.
        if (group.IsAlive()) group!.BlocksRaycasts = blockRays;
    }
}
