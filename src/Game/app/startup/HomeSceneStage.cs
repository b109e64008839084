using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds "HomeScene": the title over the kitchen counter with dishes set out on it, the big Play button, the sound
/// button with its two pictures, the rate and privacy buttons, the small grown-ups' button in the corner, and the
/// pop-ups: rate-us, daily reward and messages.
/// </summary>
public static class HomeSceneStage
{
    public const string ButtonPlayName = "ButtonPlay";
    public const string ButtonSoundName = "ButtonSound";
    public const string ButtonPrivacyName = "ButtonPrivacy";
    public const string ButtonGrownUpsName = "ButtonGrownUps";

    public static void Build(SceneBuilder scene)
    {
        var home = StartupStage.MainCamera<HomeScene>(scene);
        var canvas = StartupStage.RootCanvas(scene, "background/counter");

        // Swaying, they stay clear of the rate button and of the banner above the title.
        StartupStage.Lantern(canvas, "LanternLeft", -505, 20, 150, 3.0f);
        StartupStage.Lantern(canvas, "LanternRight", 505, 20, 150, 2.7f);
        StartupStage.Picture(canvas, "TitleGlow", StartupArt.Glow(800), new Vector2(0, 250), new Vector2(1500, 560));
        StartupStage.Lettering(canvas, "Title", Texts.Of(Phrase.GameTitle), 150, new Vector2(0, 250), place: new Vector2(1500, 250));

        SetOut(canvas, "Noodles", "plate", "1f35c", new Vector2(-600, -260), new Vector2(380, 225), 220);
        SetOut(canvas, "DimSum", "plate/blue", "1f95f", new Vector2(610, -255), new Vector2(380, 225), 200);
        StartupStage.Picture(canvas, "Teapot", SpriteBook.Shared.Emoji("1fad6", 220), new Vector2(-850, -190), new Vector2(220, 220));
        StartupStage.Picture(canvas, "FortuneCookie", SpriteBook.Shared.Emoji("1f960", 170), new Vector2(860, -215), new Vector2(170, 170));

        var play = StartupStage.Button(canvas, ButtonPlayName, SpriteBook.Shared.Get("button/play", 340, 340), new Vector2(0, -150), new Vector2(340, 340), home.btnPlayClick);
        StartupAnimations.Pulse(play.Object);

        var sound = StartupStage.Button(canvas, ButtonSoundName, SpriteBook.Shared.Get("button/sound-on"), new Vector2(860, 430), new Vector2(140, 140), home.btnSoundClicked);
        var soundButtonFace = sound.Object.GetComponent<Image>()!;
        soundButtonFace.Color = Color.Clear;
        home.SoundOn = StartupStage.Picture(sound.Object, "SoundOn", SpriteBook.Shared.Get("button/sound-on"), Vector2.Zero, new Vector2(140, 140));
        home.SoundOff = StartupStage.Picture(sound.Object, "SoundOff", SpriteBook.Shared.Get("button/sound-off"), Vector2.Zero, new Vector2(140, 140));

        var rate = StartupStage.Button(canvas, Rate.ButtonRateName, StartupArt.EmojiMedallion("2b50", Palette.LanternRed, 140), new Vector2(700, 430), new Vector2(140, 140), home.ButtonRateUsClicked);
        home.ButtonRate = rate.Object;

        var menus = CanvasLayers.PopUps(canvas);
        StartupStage.Button(canvas, ButtonPrivacyName, StartupArt.PrivacyMedallion(130), new Vector2(-860, 430), new Vector2(130, 130), menus.OpenPrivacyPolicyLink);
        StartupStage.Button(canvas, ButtonGrownUpsName, StartupArt.EmojiMedallion("1f512", Palette.Plum, 110, 0.8f), new Vector2(-870, -450), new Vector2(110, 110),
            () => GrownUpsCorner.Enter());

        var popUps = canvas.Child(MenuManager.PopUpsName)!;
        home.PupUpRate = RatePopUpStage.Build(popUps).Object;
        DailyRewardStage.Build(popUps);
        PopUpStages.Message(popUps);
        home.menuManager = menus;

        // The pop-up layer above the buttons, the click blocker above everything.
        canvas.Child(CanvasLayers.MenusName)!.SetAsLastSibling();
        popUps.SetAsLastSibling();
        CanvasLayers.BlockAll(canvas);
    }

    // A bowl or plate on the counter with a dish in it.
    static void SetOut(SceneObject canvas, string name, string dishware, string emoji, Vector2 at, Vector2 size, float dishSize)
    {
        var under = StartupStage.Picture(canvas, name, SpriteBook.Shared.Get(dishware, (int)size.X, (int)size.Y), at, size);
        // The dish is a child of its plate, so the offset counts from the plate's centre: a plate
        // 225 high lifts its dish by 72.
        StartupStage.Picture(under.Object, "Dish", SpriteBook.Shared.Emoji(emoji, (int)dishSize), new Vector2(0, size.Y * 0.32f), new Vector2(dishSize, dishSize));
    }
}
