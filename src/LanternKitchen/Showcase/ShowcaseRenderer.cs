using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Draws the showcase's items each frame in the order they were created.</summary>
sealed class ShowcaseRenderer : IEngineSystem
{
    EngineRuntime? runtime;

    public void Attach(EngineRuntime runtime) => this.runtime = runtime;

    public void Draw(DrawList frame)
    {
        if (runtime == null) return;
        float scale = frame.ViewportHeight / 1080f;
        foreach (var item in runtime.Registry.Of<ShowcaseItem>().Snapshot())
            item.Draw(frame, scale);
    }
}
