/*
 * Plays a scripted run in a window and judges the animations from single pixels. A table maps
 * frame numbers to steps that either start something or save a picture, and the FramePresented
 * handler runs the step for the current frame. After Run returns, the pictures are decoded and
 * compared by colour. The frame numbers are tuned to the lengths of the cover and pop-up
 * animations, so a change to those timings means moving the steps too.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game.Art;
using SkiaSharp;

namespace LanternKitchen.Game.Tests.AppFrame;

/// <summary>
/// The frame in a real window: a covered scene change between two kitchen scenes and a message pop-up opening and
/// closing, saved as a series of screenshots and checked pixel by pixel. Runs on the run's display or a private Xvfb server;
/// LANTERN_FRAME_SHOTS keeps the pictures in that folder.
/// </summary>
public sealed class FrameWindowTests : IDisposable
{
    const string KeepVariable = "LANTERN_FRAME_SHOTS";
    /// <summary>
    /// An unset or empty variable gives a fresh temporary folder.
    /// </summary>
    readonly string folder = Environment.GetEnvironmentVariable(KeepVariable) is { Length: > 0 } keep ? keep : Directory.CreateTempSubdirectory("lk-frame-").FullName;
    readonly string data = Directory.CreateTempSubdirectory("lk-frame-data-").FullName;

    public void Dispose()
    {
        Directory.Delete(data, recursive: true);
        // Repeats the test made for the folder field, so only a temporary folder is deleted and
        // one named by the variable is kept.
        if (Environment.GetEnvironmentVariable(KeepVariable) is not { Length: > 0 }) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The two kitchens differ only in backdrop and title. The StepProbe on the camera calls
    /// ShowScene during its start-up, which opens the doors on the scene just loaded.
    /// </summary>
    static void Kitchen(SceneBuilder b, string backdrop, string title)
    {
        AppServicesStage.Build(b);
        var camera = b.Object("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>();
        camera.AddComponent<FrameRig.StepProbe>();
        var canvas = b.Object("Canvas");
        canvas.AddComponent<Canvas>();
        UiObjects.CreateUi("Backdrop", canvas).Stretch().Object.AddComponent<Image>(i => i.Sprite = SpriteBook.Shared.Get(backdrop));
        UiObjects.CreateUi("Title", canvas).Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(1400, 140)).Object
            .AddComponent<Text>(t => { t.Value = title; t.FontSize = 96; t.Color = Palette.DeepRed; });
        CanvasLayers.PopUps(canvas);
        PopUpStages.Message(canvas.Child(MenuManager.PopUpsName)!);
        CanvasLayers.BlockAll(canvas);
    }

    [SkippableFact]
    public void The_cover_closes_over_one_kitchen_and_opens_on_the_next_and_a_pop_up_pops_in_and_out()
    {
        // Null means a display is available; any other value is the reason shown when the test is
        // skipped.
        string? why = SharedDisplay.Ensure();
        Skip.If(why != null, why);
        var catalog = new SceneCatalog()
            .Add(FrameRig.StepA, b => Kitchen(b, "background/counter", "Noodle counter"))
            .Add(SceneNames.TransitionScene, TransitionStage.Build)
            .Add(FrameRig.StepB, b => Kitchen(b, "background/stove", "At the stove"));
        // Each frame counts as 1/60 s of game time however long it takes to draw, so frame numbers
        // work as times. The limit of 400 ends Run well after the last step at 280.
        using var host = new WindowHost(new WindowHostOptions
        {
            Catalog = catalog,
            DataFolder = data,
            StartScene = FrameRig.StepA,
            FixedFrameSeconds = 1.0 / 60,
            MaxFrames = 400,
            Audio = false,
            Window = new WindowOptions { Width = 960, Height = 540, VSync = false, FontPath = AssetFolder.FontPath },
        });
        var shots = new Dictionary<string, string>();
        // Steps that start something and steps that take a picture sit on different frames, so an
        // animation has time to move before it is judged. The change begun at 61 is pictured at
        // 70, 9 frames or 0.15 s later; the pop-up opened at 201 is pictured at 207, 0.1 s later.
        var script = new Dictionary<long, Action>
        {
            [60] = () => shots["1-kitchen"] = Shot(host, "kitchen"),
            [61] = () => LevelTransition.Instance!.HideSceneAndLoadNext(FrameRig.StepB),
            [70] = () => shots["2-closing"] = Shot(host, "closing"),
            [105] = () => shots["3-closed"] = Shot(host, "closed"),
            [137] = () => shots["4-covered"] = Shot(host, "covered-new-scene"),
            [157] = () => shots["5-opening"] = Shot(host, "opening"),
            [200] = () => shots["6-opened"] = Shot(host, "opened"),
            [201] = () => MenuManager.Instance!.ShowPopUpMessage("Well done!", "The noodles are boiling nicely."),
            [207] = () => shots["7-popping"] = Shot(host, "pop-up-opening"),
            [240] = () => shots["8-pop-up"] = Shot(host, "pop-up-open"),
            [241] = () => MenuManager.Instance!.ClosePopUpMenu(FrameRig.PopUp(PopUpStages.MessageName)),
            [248] = () => shots["9-closing"] = Shot(host, "pop-up-closing"),
            [280] = () => shots["10-gone"] = Shot(host, "pop-up-gone"),
        };
        host.FramePresented += h =>
        {
            if (script.TryGetValue(h.Frames, out var step)) step();
        };
        host.Run();
        // Fails here if the run ended before the script did, ahead of the lookups by name below.
        Assert.Equal(10, shots.Count);

        using var kitchen = Read(shots["1-kitchen"]);
        using var closing = Read(shots["2-closing"]);
        using var closed = Read(shots["3-closed"]);
        using var covered = Read(shots["4-covered"]);
        using var opened = Read(shots["6-opened"]);
        using var popUp = Read(shots["8-pop-up"]);
        using var gone = Read(shots["10-gone"]);

        Assert.False(IsLanternRed(At(kitchen, 300, 540)), "the kitchen shows before the change");
        // Red near the edge but not yet at 700 means the picture caught the door partway, neither
        // open nor shut.
        Assert.True(IsLanternRed(At(closing, 60, 540)) && !IsLanternRed(At(closing, 700, 540)), "the left door slides in from the edge");
        foreach (var shut in new[] { closed, covered })
        {
            Assert.True(IsLanternRed(At(shut, 300, 540)) && IsLanternRed(At(shut, 1620, 540)), "both doors cover the screen");
        }
        Assert.False(IsLanternRed(At(opened, 300, 540)), "the new kitchen shows once the doors have parted");
        // The backdrops differ at this point, so this shows that the scene was exchanged and not
        // just covered and uncovered.
        Assert.NotEqual(At(kitchen, 300, 700), At(opened, 300, 700));
        Assert.True(IsLanternRed(At(popUp, 700, 320)), "the pop-up's red header band");
        Assert.True(Darker(At(popUp, 200, 900), At(opened, 200, 900)), "the backdrop dims the scene behind the pop-up");
        // Exact equality, so even a faint remainder of the dimming would fail.
        Assert.Equal(At(opened, 200, 900), At(gone, 200, 900));
    }

    /// <summary>
    /// The three-digit frame number makes the files sort in the order they were taken, as in
    /// 060-kitchen.png.
    /// </summary>
    string Shot(WindowHost host, string label)
    {
        string path = Path.Combine(folder, $"{host.Frames:D3}-{label}.png");
        host.Window.SaveScreenshot(path);
        return path;
    }

    /// <summary>
    /// The caller owns the bitmap and disposes it.
    /// </summary>
    static SKBitmap Read(string path) => SKBitmap.Decode(path);

    // Places in 1920x1080 design pixels from the top left.
    static SKColor At(SKBitmap shot, float x, float y) => shot.GetPixel((int)(x * shot.Width / 1920f), (int)(y * shot.Height / 1080f));

    /// <summary>
    /// Ranges instead of one exact colour, so shading on the doors and the header band still counts
    /// as red.
    /// </summary>
    static bool IsLanternRed(SKColor c) => c.Red > 150 && c.Green < 90 && c.Blue < 90;

    /// <summary>
    /// Compares channel sums and asks for a drop of more than 30 percent: against a sum of 600, the
    /// darker pixel must stay below 420.
    /// </summary>
    static bool Darker(SKColor a, SKColor b) => a.Red + a.Green + a.Blue < (b.Red + b.Green + b.Blue) * 0.7f;
}
