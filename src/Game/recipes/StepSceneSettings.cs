using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>What one step scene does differently in the parts every step scene shares.</summary>
public sealed record StepSceneSettings
{
    /// <summary>The scene's own name; the scene that follows comes from <see cref="RecipeChains"/>.</summary>
    public required string Scene { get; init; }

    /// <summary>The drag gates for the first phase, set at once when the scene starts, whatever an earlier scene left.</summary>
    public required DragGates FirstPhase { get; init; }

    /// <summary>Looping sounds stopped when the scene is left by Next or Yes.</summary>
    public IReadOnlyList<Func<SoundManager, SoundPlayer?>> LoopingSounds { get; init; } = [];

    /// <summary>Write "Load Next" when the next scene is asked for.</summary>
    public bool LogLoadNext { get; init; }

    /// <summary>Reset <see cref="DragItem.OneItemEnabledNo"/> to −1 when the next scene is asked for.</summary>
    public bool ResetDragGateOnNext { get; init; }

    /// <summary>Next asks for the next scene at once, without the routine's wait.</summary>
    public bool DirectNext { get; init; }

    /// <summary>Game seconds between Next and asking for the next scene; 0 waits one frame.</summary>
    public float LoadNextWait { get; init; }
}

/// <summary>The values of the app-wide drag gates for a phase.</summary>
/// <param name="OneItemEnabledNo">Which <see cref="DragItem"/> may be dragged: −1 any, else its item number.</param>
/// <param name="ScrollMenuDrag">Whether scroll-menu items may be pulled out.</param>
public readonly record struct DragGates(int OneItemEnabledNo, bool ScrollMenuDrag)
{
    /// <summary>Every item may be dragged.</summary>
    public static DragGates Open => new(-1, true);

    /// <summary>Sets the app-wide gates to these values.</summary>
    public void Apply()
    {
        DragItem.OneItemEnabledNo = OneItemEnabledNo;
        ScrollMenuDragItem.bEnableDrag = ScrollMenuDrag;
    }
}
