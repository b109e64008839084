/*
 * Measures how long the engine takes to turn a fixed, crowded scene into a draw list, without
 * opening a window. Setup fills the scene with sprites, a HUD canvas, a menu canvas above it and
 * two particle effects, and throws if the element or particle counts miss what the benchmark's
 * description promises. BuildFrame then turns one sprite and rebuilds the list, without stepping
 * the host, so the particles stay as Setup left them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LanternKitchen.Engine;

namespace LanternKitchen.Bench;

/// <summary>Preparing one frame's draw list: 1,000 world sprites over three sorting layers, 300 UI elements in two canvases and two effects of 500 particles.</summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    GameHost host = null!;
    SpriteRenderer[] sprites = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        SortingLayers.Define("Background", "Default", "Items", "UI");
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);

        var textures = Enumerable.Range(0, 8).Select(i => Sprite.FromTexture(new Texture(64, 64, $"t{i}"))).ToArray();
        // The fixed seed gives the same orders, positions and angles in every run, so that figures
        // of different runs can be compared.
        var random = new Random(7);
        string[] layers = ["Background", "Default", "Items"];
        var groups = Enumerable.Range(0, 10).Select(i => new SceneObject($"Group{i}")).ToArray();
        sprites = new SpriteRenderer[1000];
        for (int i = 0; i < sprites.Length; i++)
        {
            var s = new SceneObject($"Sprite{i}", groups[i % groups.Length]).AddComponent<SpriteRenderer>();
            // Texture (i % 8) and layer (i % 3) both change from one sprite to the next, so
            // neighbours in creation order share neither, and sorting has real work to do.
            s.Sprite = textures[i % textures.Length];
            s.SortingLayerName = layers[i % layers.Length];
            s.SortingOrder = random.Next(10);
            // Spreads the sprites over x from -9.5 to 9.5 and y from -5 to 5, around the camera's
            // axis.
            s.Transform.Position = new Vector3(random.NextSingle() * 19 - 9.5f, random.NextSingle() * 10 - 5, 0);
            s.Transform.LocalEulerZ = random.NextSingle() * 360;
            sprites[i] = s;
        }

        int elements = 0;
        elements += BuildHud(textures, 200);
        elements += BuildMenu(textures, 100);
        // The builders add whole panels and cells, so a count that they can't hit exactly would
        // overshoot. The check catches that before a wrong load is measured.
        if (elements != 300) throw new InvalidOperationException($"built {elements} UI elements");

        ParticleEffect[] effects = [ParticleBenchmark.Effect("Sparkles", SimulationSpace.Local, new Vector3(-3, 0, 0)), ParticleBenchmark.Effect("Steam", SimulationSpace.World, new Vector3(3, 0, 0))];
        foreach (var e in effects) e.SortingLayerName = "Items";
        // The effects need running time to fill up with particles; the loop below refuses to
        // measure with fewer than 480 alive in either.
        host.RunFor(2);
        foreach (var e in effects)
            if (e.AliveCount < 480) throw new InvalidOperationException($"{e.Name} has only {e.AliveCount} live particles");
    }

    // Panels of a picture, a label and a button with its own picture: 4 elements each.
    int BuildHud(Sprite[] textures, int count)
    {
        var canvas = new SceneObject("Hud").AddComponent<Canvas>(c => c.SortingLayerName = "UI");
        int made = 0;
        // A count of 200 gives 50 panels in ten columns and five rows: p = 23 lands in column 3,
        // row 2, at (-290, 100).
        for (int p = 0; made < count; p++)
        {
            var panel = UiObjects.CreateUi($"Panel{p}", canvas.Object).Place(new Vector2(0.5f, 0.5f), new Vector2(-800 + p % 10 * 170, -400 + p / 10 * 250), new Vector2(160, 200));
            panel.Object.AddComponent<Image>().Sprite = textures[p % textures.Length];
            panel.Object.AddComponent<CanvasGroup>().Alpha = 0.9f;
            var label = UiObjects.CreateUi("Label", panel.Object).Place(new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(150, 30));
            label.Object.AddComponent<Text>().Value = $"Panel {p}";
            var button = UiObjects.CreateUi("Button", panel.Object).Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(120, 60));
            button.Object.AddComponent<Image>();
            button.Object.AddComponent<Button>();
            var icon = UiObjects.CreateUi("Icon", button.Object).Stretch(8);
            icon.Object.AddComponent<Image>(i => { i.Sprite = textures[(p + 1) % textures.Length]; i.PreserveAspect = true; });
            made += 4;
        }
        return made;
    }

    // A masked scroll strip of cells, each a picture with a radial-filled badge.
    int BuildMenu(Sprite[] textures, int count)
    {
        var canvas = new SceneObject("Menu").AddComponent<Canvas>(c => { c.SortingLayerName = "UI"; c.SortingOrder = 1; });
        var strip = UiObjects.CreateUi("Strip", canvas.Object).Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(1600, 160));
        strip.Object.AddComponent<Image>();
        var content = UiObjects.CreateUi("Content", strip.Object).Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 150), new Vector2(0, 0.5f));
        content.Object.AddComponent<HorizontalLayout>(l => { l.Spacing = 10; l.CellSize = new Vector2(140, 140); });
        strip.Object.AddComponent<ScrollView>(v => v.Content = content);
        // Starts at 2 for the strip and its content; each cell then adds itself and its badge, so
        // a count of 100 gives 49 cells.
        int made = 2;
        for (int i = 0; made < count; i++)
        {
            var cell = UiObjects.CreateUi($"Cell{i}", content.Object);
            cell.Object.AddComponent<Image>().Sprite = textures[i % textures.Length];
            var badge = UiObjects.CreateUi("Badge", cell.Object).Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(40, 40));
            // The fill runs from 0.3 to 0.75 over ten cells and then repeats, so the radial shapes
            // differ.
            badge.Object.AddComponent<Image>(b => { b.FillMethod = ImageFill.Radial360; b.FillAmount = 0.3f + 0.05f * (i % 10); });
            made += 2;
        }
        return made;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "draw list: 1000 sprites + 300 UI elements + 2 x 500 particles")]
    public int BuildFrame()
    {
        // Raised before use, so the first call turns sprite 1 to 1 degree; after 1,000 calls the
        // index wraps while the angle keeps growing.
        frame++;
        // A little motion so nothing can be cached from the last frame.
        sprites[frame % sprites.Length].Transform.LocalEulerZ = frame;
        // Returning the count hands BenchmarkDotNet a result to consume, so the work can't be
        // dropped as unused.
        return host.Runtime.BuildDrawList().Vertices.Count;
    }
}
