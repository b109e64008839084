using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game;

namespace LanternKitchen;

/// <summary>--autoplay in the window: the dishes played as a child would, a picture at each step, the game closed after the last.</summary>
static class AutoplayRun
{
    /// <summary>The dish numbers an --autoplay value names, or why it names none.</summary>
    public static (IReadOnlyList<int>? Dishes, string? Error) Dishes(string value)
    {
        if (value == "all") return (DishAutoplay.All, null);
        int dish = DishAutoplay.Number(value);
        if (dish == 0) return (null, $"--autoplay knows no dish \"{value}\" (known: {string.Join(", ", DishAutoplay.Names)}, all)");
        return ([dish], null);
    }

    /// <summary>Starts playing the dishes in the running window; the driver tells afterwards whether they were played to the end.</summary>
    public static AutoplayDriver Start(WindowHost host, IReadOnlyList<int> dishes, PlayChannel via, bool copyHints, SceneScreenshots? shots)
    {
        var child = new Child();
        // A picture is of the last frame shown, so none can be taken before the first.
        if (shots != null) child.Snapshot += label => { if (host.Frames > 0) shots.Take($"{Scenes.Active.Name}-{label}"); };
        var driver = new AutoplayDriver(DishAutoplay.Play(child, dishes, via, copyHints), finished =>
        {
            if (finished.Failure == null) Log.Debug($"Autoplay played {string.Join(", ", dishes.Select(n => DishAutoplay.Names[n - 1]))} to the end");
            host.RequestClose();
        });
        host.Runtime.AddSystem(driver);
        return driver;
    }
}
