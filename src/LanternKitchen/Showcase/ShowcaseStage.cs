using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>
/// Builds "Showcase": world sprites, a canvas of UI (texts, images, a radial fill, a scroll view with a mask, a button),
/// a render-target camera shown live and read back as a photo, additive sparks, a swinging animation and sound. It is for
/// looking at the window and for the window tests. Places are given in 1920x1080 design pixels from the top left.
/// </summary>
sealed class ShowcaseStage
{
    public const string SceneName = "Showcase";
    const int CardLayer = 8;

    public static readonly Color CardColour = Color.FromHex(0xFFD84A);
    public static readonly Color TitleColour = Color.FromHex(0xA81E2A);
    public static readonly Color TimerColour = Color.FromHex(0xE63B2E);

    readonly Lazy<ShowcaseArt> art = new(() => new ShowcaseArt());

    public void Build(SceneBuilder b)
    {
        var a = art.Value;
        var cameraObject = b.Object("Main Camera");
        cameraObject.Tag = Camera.MainTag;
        cameraObject.AddComponent<Camera>(c => { c.BackgroundColor = Color.FromHex(0xF6E7C8); c.CullingMask = ~(1 << CardLayer); });
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        BuildSounds(cameraObject, a);
        BuildWorld(b, a);
        var target = BuildCardCamera(b, a);
        BuildCanvas(b, a, target);
    }

    static void BuildSounds(SceneObject on, ShowcaseArt a)
    {
        var music = on.AddComponent<SoundPlayer>(p => { p.Clip = a.Sounds.Music; p.Loop = true; p.Volume = 0.35f; });
        var chime = on.AddComponent<SoundPlayer>(p => { p.Clip = a.Sounds.Clip("ActionCompleted"); p.Volume = 0.6f; });
        on.AddComponent<ShowcaseSounds>(s => { s.Music = music; s.Chime = chime; });
    }

    static void BuildWorld(SceneBuilder b, ShowcaseArt a)
    {
        Sprite(b, "Wall", a.Wall, World(960, 430), new Vector3(2, 2, 1), -10);
        Sprite(b, "Counter", a.Counter, World(960, 970), new Vector3(1920, 220 / 256f, 1), -9);
        foreach (var (x, sign) in new[] { (160f, 1f), (1760f, -1f) })
        {
            var hook = b.Object($"Lantern hook {x}");
            hook.Transform.Position = World(x, 0);
            hook.AddComponent<Swing>(s => s.Degrees = 12 * sign);
            var lantern = Sprite(b, "Lantern", a.Lantern, Vector3.Zero, new Vector3(240 / 256f), 0, hook);
            lantern.Transform.LocalPosition = new Vector3(0, -1.5f, 0);
        }
        var sparks = b.Object("Sparks");
        sparks.Transform.Position = World(960, 980);
        sparks.AddComponent<Sparkles>(s => s.Sprite = a.Glow);
    }

    // A second camera films a lantern far off to the side into a render target, on a yellow card.
    static RenderTargetRef BuildCardCamera(SceneBuilder b, ShowcaseArt a)
    {
        var target = new RenderTargetRef(400, 240);
        var cam = b.Object("Card Camera");
        cam.Transform.Position = new Vector3(100, 0, -10);
        var camera = cam.AddComponent<Camera>(c => { c.TargetTexture = target; c.BackgroundColor = CardColour; c.OrthographicSize = 1.2f; c.CullingMask = 1 << CardLayer; });
        var hook = b.Object("Card lantern hook");
        hook.Layer = CardLayer;
        hook.Transform.Position = new Vector3(98.9f, 1.2f, 0);
        hook.AddComponent<Swing>(s => { s.Degrees = 8; s.Speed = 3; });
        var lantern = Sprite(b, "Card lantern", a.Lantern, Vector3.Zero, new Vector3(0.6f), 0, hook);
        lantern.Object.Layer = CardLayer;
        lantern.Transform.LocalPosition = new Vector3(0, -1.2f, 0);

        var canvas = b.Object("Card Canvas").AddComponent<Canvas>(c => c.RenderCamera = camera);
        canvas.Object.Layer = CardLayer;
        var label = UiObjects.CreateUi("Label", canvas.Object).Place(new Vector2(1, 0.5f), new Vector2(-480, 0), new Vector2(900, 900));
        label.Object.AddComponent<Text>(t => { t.Value = "Render target"; t.FontSize = 190; t.Color = Color.FromHex(0x7A1E12); });
        return target;
    }

    static void BuildCanvas(SceneBuilder b, ShowcaseArt a, RenderTargetRef target)
    {
        var root = b.Object("Canvas");
        var canvas = root.AddComponent<Canvas>(c => c.SortingOrder = 10);

        Label(root, "Title", "Lantern Kitchen", 960, 120, 1200, 160, 120, TitleColour);

        var menu = Ui(root, "Menu", 480, 385, 736, 186);
        Picture(menu.Object, a.White, Color.FromHex(0x8A4B22)).RaycastTarget = false;
        var viewport = UiObjects.CreateUi("Viewport", menu.Object).Stretch(8);
        Picture(viewport.Object, a.White, Color.FromHex(0xFFF6E4));
        var content = UiObjects.CreateUi("Content", viewport.Object).Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(180 * 8, 170), new Vector2(0, 0.5f));
        for (int i = 0; i < 8; i++)
        {
            var item = UiObjects.CreateUi($"Dumpling{i}", content.Object).Place(new Vector2(0, 0.5f), new Vector2(90 + i * 180, 0), new Vector2(140, 140));
            Picture(item.Object, a.Disc, Color.White);
        }
        viewport.Object.AddComponent<ScrollView>(s => { s.Content = content; s.Viewport = viewport; });
        viewport.Object.AddComponent<AutoScroll>();

        var story = Ui(root, "Story", 420, 625, 624, 186);
        Picture(story.Object, a.White, Color.White.WithAlpha(0.7f));
        var storyText = UiObjects.CreateUi("Text", story.Object).Stretch(12);
        storyText.Object.AddComponent<Text>(t =>
        {
            t.Value = "Pick a dish, cook it step by step in a warm little kitchen, then eat it up before the timer ends!";
            t.FontSize = 44; t.Color = Color.FromHex(0x5A2A10); t.Alignment = TextAlign.UpperLeft;
        });

        var timer = Ui(root, "Timer", 960, 560, 216, 216);
        Picture(timer.Object, a.Disc, Color.White);
        var fill = UiObjects.CreateUi("Fill", timer.Object).Stretch(18);
        Picture(fill.Object, a.Round, TimerColour).FillMethod = ImageFill.Radial360;
        fill.Object.AddComponent<FillCycle>();

        var sticker = Ui(root, "Sticker", 960, 775, 224, 126);
        sticker.LocalEulerZ = 12;
        Picture(sticker.Object, a.White, TimerColour);
        UiObjects.CreateUi("Text", sticker.Object).Stretch().Object.AddComponent<Text>(t => { t.Value = "Yum!"; t.FontSize = 72; t.Color = Color.White; });

        var shadow = Ui(root, "Card shadow", 1490, 342, 400, 240);
        shadow.LocalEulerZ = -4;
        Picture(shadow.Object, a.White, Color.Black.WithAlpha(0.18f));
        var card = Ui(root, "Card", 1480, 330, 400, 240);
        card.LocalEulerZ = -4;
        card.Object.AddComponent<RawImage>(r => r.Texture = new Texture(1, 1, "card-target") { BackendHandle = target });

        var frame = Ui(root, "Photo frame", 1480, 610, 330, 210);
        frame.LocalEulerZ = 5;
        Picture(frame.Object, a.White, Color.White);
        var photo = new Texture(target.Width, target.Height, "photo");
        UiObjects.CreateUi("Photo", frame.Object).Stretch(15).Object.AddComponent<RawImage>(r => r.Texture = photo);
        frame.Object.AddComponent<PhotoTaker>(p => { p.Target = target; p.Photo = photo; });

        Label(root, "Footer", "noodles · dumplings · dim sum · fortune cookies · spring rolls", 960, 1030, 1920, 60, 40, Color.FromHex(0xFFF1D6));

        var note = Label(root, "Note", "", 960, 230, 1920, 60, 48, PointerMarker.Colour);
        var dot = Sprite(b, "Pointer", a.Disc, Vector3.Zero, new Vector3(0.4f), 100);
        b.Object("Pointer marker").AddComponent<PointerMarker>(p => { p.Dot = dot; p.Note = note; });
        _ = canvas;
    }

    static Vector3 World(float x, float y) => new((x - 960) / 100f, (540 - y) / 100f, 0);

    static SpriteRenderer Sprite(SceneBuilder b, string name, Sprite sprite, Vector3 position, Vector3 scale, int order, SceneObject? parent = null)
    {
        var r = b.Object(name, parent).AddComponent<SpriteRenderer>(s => { s.Sprite = sprite; s.SortingOrder = order; });
        r.Transform.Position = position;
        r.Transform.LocalScale = scale;
        return r;
    }

    static RectTransform Ui(SceneObject parent, string name, float cx, float cy, float w, float h) =>
        UiObjects.CreateUi(name, parent).Place(new Vector2(0, 1), new Vector2(cx, -cy), new Vector2(w, h));

    static Image Picture(SceneObject on, Sprite sprite, Color colour) => on.AddComponent<Image>(i => { i.Sprite = sprite; i.Color = colour; });

    static Text Label(SceneObject parent, string name, string text, float cx, float cy, float w, float h, float size, Color colour) =>
        Ui(parent, name, cx, cy, w, h).Object.AddComponent<Text>(t => { t.Value = text; t.FontSize = size; t.Color = colour; });
}
