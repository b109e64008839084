using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Builds "Showcase": a scene that puts every kind of drawing and a sound on screen, for looking at the window and for the window tests.</summary>
sealed class ShowcaseStage(Func<IAudioBackend?> audio)
{
    public const string SceneName = "Showcase";

    /// <summary>Design-pixel places the window tests look at.</summary>
    public static readonly Vector2 CardCentre = new(1480, 330);
    public static readonly Vector2 TimerCentre = new(960, 560);

    readonly Lazy<ShowcaseArt> art = new(() => new ShowcaseArt());

    public void Build(SceneBuilder b)
    {
        b.Runtime.GetSystem<ShowcaseRenderer>();
        var a = art.Value;
        var root = b.Object(SceneName);
        T Add<T>(string name, Action<T> setup) where T : Component, new() => b.Object(name, root).AddComponent(setup);

        Add<Backdrop>("Backdrop", x => x.Art = a);
        Add<Caption>("Title", x => { x.Text = "Lantern Kitchen"; x.Size = 120; x.Colour = Color.FromHex(0xA81E2A); x.TopLeft = new(360, 40); x.BoxSize = new(1200, 160); });
        Add<SwingingLanterns>("Lanterns", x => x.Art = a);
        Add<MenuStrip>("Menu", x => { x.Art = a; x.TopLeft = new(120, 300); });
        Add<Caption>("Story", x =>
        {
            x.Text = "Pick a dish, cook it step by step in a warm little kitchen, then eat it up before the timer ends!";
            x.Size = 44; x.Colour = Color.FromHex(0x5A2A10); x.TopLeft = new(120, 540); x.BoxSize = new(600, 170);
            x.Align = TextAlign.UpperLeft; x.Panel = Color.White.WithAlpha(0.7f);
        });
        Add<RadialTimer>("Timer", x => { x.Art = a; x.Centre = TimerCentre; });
        Add<Caption>("Sticker", x => { x.Text = "Yum!"; x.Size = 72; x.Colour = Color.White; x.TopLeft = new(860, 720); x.BoxSize = new(200, 110); x.Degrees = 12; x.Panel = Color.FromHex(0xE63B2E); });
        Add<PhotoCard>("Card", x => { x.Art = a; x.Centre = CardCentre; });
        Add<Sparkles>("Sparks", x => { x.Art = a; x.Origin = new(960, 980); });
        Add<Caption>("Footer", x => { x.Text = "noodles · dumplings · dim sum · fortune cookies · spring rolls"; x.Size = 40; x.Colour = Color.FromHex(0xFFF1D6); x.TopLeft = new(0, 1000); x.BoxSize = new(1920, 60); x.Align = TextAlign.MiddleCenter; });
        Add<PointerMarker>("Pointer", x => x.Art = a);
        Add<Chimes>("Chimes", x => { x.Art = a; x.Audio = audio; });
    }
}
