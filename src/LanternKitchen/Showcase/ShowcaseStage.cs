/*
 * Assembles the showcase scene from engine objects in one pass. Build sets up the main camera and
 * sounds, then the world sprites, then a second camera that films a small card scene into a render
 * target, and last the canvas that shows this target. The two cameras are kept apart by a layer
 * that one leaves out and the other films alone. Small helpers at the end turn design pixels into
 * world or canvas positions, and the moving parts are left to animators and behaviours attached
 * here.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Showcase;

/// <summary>
/// Builds "Showcase": world sprites, a canvas of UI (texts, images, a radial fill, a scroll view with a mask, a button),
/// a render-target camera shown live and read back as a photo, additive sparks, a swinging animation and sound. It is for
/// looking at the window and for the window tests. Places are given in 1920x1080 design pixels from the top left.
/// </summary>
sealed class ShowcaseStage
{
    public const string SceneName = "Showcase";
    /// <summary>
    /// Used as a bit in the culling masks: 1 &lt;&lt; 8 is the only layer the card camera films and
    /// the only one the main camera leaves out.
    /// </summary>
    const int CardLayer = 8;

    public static readonly Color CardColour = Color.FromHex(0xFFD84A);
    public static readonly Color TitleColour = Color.FromHex(0xA81E2A);
    public static readonly Color TimerColour = Color.FromHex(0xE63B2E);

    /// <summary>
    /// Painting and sound synthesis wait until the scene is first built, so listing it in the
    /// catalog costs nothing; a later Build on this stage reuses the same art.
    /// </summary>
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
        // Has to run before BuildCanvas, which needs the target for both the live card and the
        // photo.
        var target = BuildCardCamera(b, a);
        BuildCanvas(b, a, target);
    }

    static void BuildSounds(SceneObject on, ShowcaseArt a)
    {
        var music = on.AddComponent<SoundPlayer>(p => { p.Clip = a.Sounds.Music; p.Loop = true; p.Volume = 0.35f; });
        var chime = on.AddComponent<SoundPlayer>(p => { p.Clip = a.Sounds.Clip("ActionCompleted"); p.Volume = 0.6f; });
        // Added last because it is handed the two players made above; it starts the music and
        // repeats the chime.
        on.AddComponent<ShowcaseSounds>(s => { s.Music = music; s.Chime = chime; });
    }

    static void BuildWorld(SceneBuilder b, ShowcaseArt a)
    {
        // Order -10 keeps the wall behind the lanterns at 0 and the pot at 1.
        Sprite(b, "Backdrop", a.Book.Get("background/tiles"), World(960, 540), Vector3.One, -10);
        // The first and last keys are both 12 degrees, so the 2.8-second loop has no jump.
        var swing = new AnimatorController().State("Swing", Clip.Named("Swing").Loop().Easing(Ease.InOut).Rotation("", (0, 12), (1.4f, -12), (2.8f, 12)));
        // The second lantern starts half a loop in, at 1.4 seconds, where the angle is -12 while
        // the first is at 12, so the two swing in opposition.
        foreach (var (x, phase) in new[] { (160f, 0f), (1760f, 0.5f) })
        {
            var hook = b.Object($"Lantern hook {x}");
            hook.Transform.Position = World(x, 0);
            var animator = hook.AddComponent<Animator>(an => an.Controller = swing);
            hook.AddComponent<StartAt>(s => { s.State = "Swing"; s.NormalizedTime = phase; });
            var lantern = Sprite(b, "Lantern", a.Lantern, Vector3.Zero, Vector3.One, 0, hook);
            // The helper put the lantern at the world origin, so it is placed again relative to
            // its hook. Hanging 1.45 units, or 145 design pixels, below the turning hook makes it
            // swing like a pendulum.
            lantern.Transform.LocalPosition = new Vector3(0, -1.45f, 0);
        }
        Sprite(b, "Pot", a.Book.Get("pot"), World(420, 850), Vector3.One, 1);
        var steam = b.Object("Steam");
        steam.Transform.Position = World(420, 730);
        steam.AddComponent<ParticleEffect>(p =>
        {
            p.Sprite = a.Book.Get("particle/steam"); p.Seed = 3; p.Rate = 5; p.Lifetime = (1.6f, 2.4f); p.StartSpeed = (0.8f, 1.2f);
            p.StartSize = (0.7f, 1.1f); p.Shape = EmitterShape.Box; p.BoxSize = new Vector2(1.8f, 0.1f); p.Spread = 12; p.SortingOrder = 50;
            p.SizeOverLife = new Curve((0, 0.6f), (1, 1.4f));
            // Alpha starts and ends at 0, so puffs fade in and out instead of popping.
            p.ColorOverLife = new Gradient((0, Color.White.WithAlpha(0)), (0.2f, Color.White.WithAlpha(0.85f)), (1, Color.White.WithAlpha(0)));
        });
        // Additive twinkles show on the dark strip at the bottom.
        var twinkles = b.Object("Twinkles");
        twinkles.Transform.Position = World(960, 1060);
        twinkles.AddComponent<ParticleEffect>(p =>
        {
            p.Sprite = a.Book.Get("particle/sparkle"); p.Blend = BlendMode.Additive; p.Seed = 5; p.Rate = 30; p.Lifetime = (1.2f, 2f);
            // 19 units are 1900 design pixels, so the twinkles rise along nearly the whole width
            // of the strip.
            p.StartSpeed = (0.8f, 1.6f); p.StartSize = (0.2f, 0.45f); p.Spin = (-90, 90); p.Shape = EmitterShape.Box; p.BoxSize = new Vector2(19, 0.1f);
            p.Gravity = new Vector2(0, -0.4f); p.SortingOrder = 50;
            p.ColorOverLife = new Gradient((0, new Color(1f, 0.9f, 0.5f)), (1, new Color(1f, 0.4f, 0.1f, 0)));
        });
    }

    // A second camera films a lantern far off to the side into a render target, on a yellow card.
    static RenderTargetRef BuildCardCamera(SceneBuilder b, ShowcaseArt a)
    {
        var target = new RenderTargetRef(400, 240);
        var cam = b.Object("Card Camera");
        cam.Transform.Position = new Vector3(100, 0, -10);
        var camera = cam.AddComponent<Camera>(c => { c.TargetTexture = target; c.BackgroundColor = CardColour; c.OrthographicSize = 1.2f; c.CullingMask = 1 << CardLayer; });
        var lantern = Sprite(b, "Card lantern", a.Book.Emoji("1f35c", 160), new Vector3(99.1f, 0, 0), Vector3.One, 0);
        // Without this layer the card camera's mask would skip the sprite; the canvas below gets
        // it for the same reason.
        lantern.Object.Layer = CardLayer;
        // The keys are time, x and y. The clip writes x as well, so 99.1 is repeated in each key
        // and must change together with the sprite's starting position.
        lantern.Object.AddComponent<Animator>(an => an.Controller = new AnimatorController()
            .State("Bob", Clip.Named("Bob").Loop().Easing(Ease.InOut).Position("", (0f, 99.1f, -0.1f), (0.8f, 99.1f, 0.1f), (1.6f, 99.1f, -0.1f))));

        var canvas = b.Object("Card Canvas").AddComponent<Canvas>(c => c.RenderCamera = camera);
        canvas.Object.Layer = CardLayer;
        // Anchored to the middle of the right edge: the centre is 480 units in and half the width
        // is 450, which leaves a 30-unit margin.
        var label = UiObjects.CreateUi("Label", canvas.Object).Place(new Vector2(1, 0.5f), new Vector2(-480, 0), new Vector2(900, 900));
        label.Object.AddComponent<Text>(t => { t.Value = "Render target"; t.FontSize = 190; t.Color = Color.FromHex(0x7A1E12); });
        return target;
    }

    static void BuildCanvas(SceneBuilder b, ShowcaseArt a, RenderTargetRef target)
    {
        var root = b.Object("Canvas");
        // Order 10 puts the canvas over the wall, lanterns and pot, but under the particles at 50
        // and the pointer dot at 100.
        root.AddComponent<Canvas>(c => c.SortingOrder = 10);

        Label(root, "Title", "Lantern Kitchen", 960, 120, 1200, 160, 120, TitleColour);

        var menu = Ui(root, "Menu", 480, 385, 736, 186);
        // Only a border, so it takes no pointer hits; the viewport's picture inside it is left
        // able to receive them.
        Picture(menu.Object, a.White, Color.FromHex(0x8A4B22)).RaycastTarget = false;
        // An inset of 8 on each side leaves a window of 720x170 inside the 736x186 border.
        var viewport = UiObjects.CreateUi("Viewport", menu.Object).Stretch(8);
        Picture(viewport.Object, a.White, Color.FromHex(0xFFF6E4));
        // The dishes appear twice, and the second round gets lock badges. With five dishes, the
        // content is 10 * 180 = 1800 wide, so 1080 of it lies outside the 720 window.
        int items = ShowcaseArt.Dishes.Length * 2;
        // Anchor and pivot are both at the middle left, so the content's left edge starts at the
        // window's left edge.
        var content = UiObjects.CreateUi("Content", viewport.Object).Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(180 * items, 170), new Vector2(0, 0.5f));
        for (int i = 0; i < items; i++)
        {
            var item = UiObjects.CreateUi($"Dish{i}", content.Object).Place(new Vector2(0, 0.5f), new Vector2(90 + i * 180, 0), new Vector2(150, 150));
            Picture(item.Object, a.Book.Emoji(ShowcaseArt.Dishes[i % ShowcaseArt.Dishes.Length], 150), Color.White);
            if (i >= ShowcaseArt.Dishes.Length)
                Picture(UiObjects.CreateUi("Lock", item.Object).Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(70, 70)).Object, a.Book.Get("badge/lock"), Color.White);
        }
        viewport.Object.AddComponent<ScrollView>(s => { s.Content = content; s.Viewport = viewport; });
        // Must sit on the same object as the ScrollView, which it looks up there on each update.
        viewport.Object.AddComponent<AutoScroll>();

        var story = Ui(root, "Story", 420, 590, 660, 200);
        Picture(story.Object, a.White, Color.White.WithAlpha(0.8f));
        var storyText = UiObjects.CreateUi("Text", story.Object).Stretch(24);
        storyText.Object.AddComponent<Text>(t =>
        {
            t.Value = "Pick a dish, cook it step by step in a warm little kitchen, then eat it up before the timer ends!";
            t.FontSize = 40; t.Color = Color.FromHex(0x5A2A10); t.Alignment = TextAlign.MiddleLeft;
        });

        var timer = Ui(root, "Timer", 960, 560, 216, 216);
        Picture(timer.Object, a.Disc, Color.White);
        // The inset of 18 makes the red round 180 wide on a 216 disc, leaving a pale rim.
        var fill = UiObjects.CreateUi("Fill", timer.Object).Stretch(18);
        Picture(fill.Object, a.Round, TimerColour).FillMethod = ImageFill.Radial360;
        // Drives FillAmount of the image on this same object.
        fill.Object.AddComponent<FillCycle>();

        var sticker = Ui(root, "Sticker", 960, 780, 224, 126);
        sticker.LocalEulerZ = 12;
        // The tilt stays on the sticker while the animator scales this inner object, and the text
        // is its child so that it pulses along.
        var pulse = UiObjects.CreateUi("Pulse", sticker.Object).Stretch();
        Picture(pulse.Object, a.White, TimerColour);
        UiObjects.CreateUi("Text", pulse.Object).Stretch().Object.AddComponent<Text>(t => { t.Value = "Yum!"; t.FontSize = 72; t.Color = Color.White; });
        pulse.Object.AddComponent<Animator>(an => an.Controller = new AnimatorController()
            .State("Pulse", Clip.Named("Pulse").Loop().Easing(Ease.InOut).Scale("", (0, 1), (0.5f, 1.12f), (1f, 1))));

        BuildButtons(root, a);

        // Made before the card so that it lies beneath, 10 to the right and 12 down, with the same
        // tilt.
        var shadow = Ui(root, "Card shadow", 1490, 342, 400, 240);
        shadow.LocalEulerZ = -4;
        Picture(shadow.Object, a.White, Color.Black.WithAlpha(0.18f));
        var card = Ui(root, "Card", 1480, 330, 400, 240);
        card.LocalEulerZ = -4;
        // The texture's own size is only 1x1: its backend handle is the render target, so the
        // image follows what the card camera films.
        card.Object.AddComponent<RawImage>(r => r.Texture = new Texture(1, 1, "card-target") { BackendHandle = target });

        var frame = Ui(root, "Photo frame", 1480, 610, 330, 210);
        frame.LocalEulerZ = 5;
        Picture(frame.Object, a.White, Color.White);
        // As large as the target, because PhotoTaker copies the whole target to the photo's corner
        // at 0, 0.
        var photo = new Texture(target.Width, target.Height, "photo");
        UiObjects.CreateUi("Photo", frame.Object).Stretch(15).Object.AddComponent<RawImage>(r => r.Texture = photo);
        frame.Object.AddComponent<PhotoTaker>(p => { p.Target = target; p.Photo = photo; });

        var pad = Ui(root, "Scribble pad", 1190, 600, 200, 200);
        pad.LocalEulerZ = 3;
        Picture(pad.Object, a.White, Color.FromHex(0xC9A27A));
        // The inset of 5 leaves 190x190, matching Scribble.Size, so one texel covers one design
        // pixel. The RawImage comes first because Scribble looks for it once, in Awake, to hand
        // over its texture.
        UiObjects.CreateUi("Paper", pad.Object).Stretch(5).Object.AddComponent<RawImage>()
            .Object.AddComponent<Scribble>(s => s.Brush = a.Round.Texture);

        var strip = Ui(root, "Dish names", 960, 1045, 1920, 70);
        Picture(strip.Object, a.White, Color.FromHex(0x7A1E12).WithAlpha(0.85f));
        UiObjects.CreateUi("Text", strip.Object).Stretch().Object.AddComponent<Text>(t =>
        {
            // Written out by hand, so a change to ShowcaseArt.Dishes does not reach this text.
            t.Value = "noodles · sweet dumplings · fortune cookies · dim sum · spring rolls"; t.FontSize = 40; t.Color = Color.FromHex(0xFFF1D6); t.Wrap = false;
        });

        // Starts empty; PointerMarker fills it and shows it for 1.5 seconds after the back key or
        // a focus change.
        var note = Label(root, "Note", "", 960, 230, 1920, 60, 48, PointerMarker.Colour);
        // A world sprite rather than a canvas image; PointerMarker sets its position, scale and
        // colour on each update.
        var dot = Sprite(b, "Pointer", a.Disc, Vector3.Zero, new Vector3(0.4f), 100);
        b.Object("Pointer marker").AddComponent<PointerMarker>(p => { p.Dot = dot; p.Note = note; });
    }

    // Real buttons of the game's painted art; each click chimes. The tutorial hand points at Play.
    static void BuildButtons(SceneObject root, ShowcaseArt a)
    {
        // One player on the canvas root serves all the buttons.
        var click = root.AddComponent<SoundPlayer>(p => p.Clip = a.Sounds.Clip("ButtonClick"));
        foreach (var (name, x, size) in new[] { ("home", 1180f, 150f), ("replay", 1350f, 150f), ("next", 1520f, 150f), ("play", 1730f, 210f) })
        {
            var rt = Ui(root, $"Button {name}", x, 900, size, size);
            var face = Picture(rt.Object, a.Book.Get($"button/{name}"), Color.White);
            rt.Object.AddComponent<Button>(btn =>
            {
                btn.TargetGraphic = face;
                btn.PressedScale = 0.92f;
                // The loop variable is new in each round, so each handler logs its own button's
                // name.
                btn.OnClick(() => { click.Play(); Log.Debug($"Showcase: the {name} button was clicked"); });
            });
        }
        // The outer object holds the place and the inner one is animated, so the clip's positions
        // are offsets from it: up to 20 left and 25 up, then back.
        var hand = UiObjects.CreateUi("Finger", Ui(root, "Hand", 1770, 985, 150, 180).Object).Stretch();
        // The hand's box overlaps the play button, so as a raycast target it could take clicks
        // meant for the button.
        Picture(hand.Object, a.Book.Get("hand/point"), Color.White).RaycastTarget = false;
        hand.Object.AddComponent<Animator>(an => an.Controller = new AnimatorController()
            .State("Tap", Clip.Named("Tap").Loop().Easing(Ease.InOut).Position("", (0f, 0f, 0f), (0.5f, -20f, 25f), (1f, 0f, 0f))));
    }

    /// <summary>
    /// World units are 100 design pixels, with the origin mid-screen and y upwards: (420, 850)
    /// becomes (-5.4, -3.1).
    /// </summary>
    static Vector3 World(float x, float y) => new((x - 960) / 100f, (540 - y) / 100f, 0);

    /// <summary>
    /// The position is in world space even when a parent is given, so a caller wanting a local
    /// offset sets it afterwards.
    /// </summary>
    static SpriteRenderer Sprite(SceneBuilder b, string name, Sprite sprite, Vector3 position, Vector3 scale, int order, SceneObject? parent = null)
    {
        var r = b.Object(name, parent).AddComponent<SpriteRenderer>(s => { s.Sprite = sprite; s.SortingOrder = order; });
        r.Transform.Position = position;
        r.Transform.LocalScale = scale;
        return r;
    }

    /// <summary>
    /// Takes the centre measured from the parent's top left corner. Canvas y grows upwards, hence
    /// -cy: the menu at (480, 385), sized 736x186, has its top left corner at (112, 292).
    /// </summary>
    static RectTransform Ui(SceneObject parent, string name, float cx, float cy, float w, float h) =>
        UiObjects.CreateUi(name, parent).Place(new Vector2(0, 1), new Vector2(cx, -cy), new Vector2(w, h));

    static Image Picture(SceneObject on, Sprite sprite, Color colour) => on.AddComponent<Image>(i => { i.Sprite = sprite; i.Color = colour; });

    static Text Label(SceneObject parent, string name, string text, float cx, float cy, float w, float h, float size, Color colour) =>
        Ui(parent, name, cx, cy, w, h).Object.AddComponent<Text>(t => { t.Value = text; t.FontSize = size; t.Color = colour; });
}
