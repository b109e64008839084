namespace LanternKitchen.Game;

/// <summary>The four gestures the tutorial hand can show.</summary>
public enum TutorialGesture
{
    /// <summary>Press at the start point and drag to the end point ("MoveToPosition").</summary>
    Move,

    /// <summary>Tap on the start point ("TapOnPosition").</summary>
    Tap,

    /// <summary>Press, then drag back and forth twice ("MoveRepeating").</summary>
    Repeat,

    /// <summary>Press, then drag along waypoints to the end point ("MoveToPosition2").</summary>
    Path,
}

/// <summary>One hint of a scene: which gesture, at which marker phase, after which delay; Path also says how many waypoints.</summary>
public readonly record struct TutorialHint(TutorialGesture Gesture, int Phase, float Delay, int Waypoints = 0)
{
    public static TutorialHint Move(int phase, float delay) => new(TutorialGesture.Move, phase, delay);
    public static TutorialHint Tap(int phase, float delay) => new(TutorialGesture.Tap, phase, delay);
    public static TutorialHint Repeat(int phase, float delay) => new(TutorialGesture.Repeat, phase, delay);
    public static TutorialHint Path(int waypoints, int phase, float delay) => new(TutorialGesture.Path, phase, delay, waypoints);

    /// <summary>The gesture's own name, as the hand remembers it for replays.</summary>
    public static string KindName(TutorialGesture gesture) => gesture switch
    {
        TutorialGesture.Move => "MoveToPosition",
        TutorialGesture.Tap => "TapOnPosition",
        TutorialGesture.Repeat => "MoveRepeating",
        _ => "MoveToPosition2",
    };
}
