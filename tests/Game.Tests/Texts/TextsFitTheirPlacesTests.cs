using System.Collections.Concurrent;
using System.Numerics;
using System.Text.RegularExpressions;
using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Tests.Ads;
using LanternKitchen.Game.Tests.Robustness;
using LanternKitchen.Game.Art.SpringRolls;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Texts;

/// <summary>
/// Every text of every table, measured with the language's real font in every place the game shows it: the labels of
/// every scene and pop-up, the platform's overlays, and every painted lettering with the room its picture gives it.
/// </summary>
[Collection(ProcessLanguage.Name)]
public class TextsFitTheirPlacesTests
{
    /// <summary>A window text as laid out: canvas units of the 1080-high reference screen, which are its pixels.</summary>
    sealed record Shown(string Where, string Text, float FontSize, Vector2 Box, TextAlign Align, bool Wrap);

    public static TheoryData<string> Languages => new(Language.All.Select(l => l.Code));

    [Theory, MemberData(nameof(Languages))]
    public async Task Every_text_fits_every_place_it_is_shown_in_and_every_text_is_shown_somewhere(string code)
    {
        var language = Language.ForCode(code)!;
        var table = Game.Texts.Load(language);
        var letterings = new ConcurrentQueue<LetteringFit>();
        var shown = new List<Shown>();
        var before = StringTable.Process;
        StringTable.Process = table;
        LetteringFit.Fitted += letterings.Enqueue;
        try
        {
            ShownInScenes(shown);
            ShownInOverlays(shown);
            PaintedArt();
        }
        finally
        {
            LetteringFit.Fitted -= letterings.Enqueue;
            StringTable.Process = before;
        }

        var fonts = TextRenderer.StartRasterising(AssetFolder.FontPathFor(language.Script), Game.Texts.Letters(table));
        var atlases = await Task.WhenAll(fonts);
        var overflowing = shown.Where(s => !Fits(s, atlases[TextRenderer.BucketFor(s.FontSize)]!)).Select(s => $"{s.Where}: \"{s.Text}\" in {s.Box}")
            .Concat(letterings.Where(l => !l.Fits).Select(l => $"lettering: \"{l.Text}\" is {l.Ink} in {l.Place}"))
            .Distinct().ToList();
        Assert.True(overflowing.Count == 0, $"{code}: overflowing\n" + string.Join("\n", overflowing));

        var measured = shown.Select(s => s.Text).Concat(letterings.Select(l => l.Text)).ToHashSet();
        var nowhere = table.Keys.Where(key => !measured.Any(text => Shows(table[key], text))).ToList();
        Assert.True(nowhere.Count == 0, $"{code}: never measured in a place: {string.Join(", ", nowhere)}");
    }

    static bool Fits(Shown s, FontAtlas font) =>
        TextLayout.Fit(s.Text, s.FontSize, s.Box, s.Align, s.Wrap, line => font.MeasureLine(line, s.FontSize)).Fits;

    // A text with values put in (numbers, a version, numbers in words) shows as the text with something there; a text
    // may also be one line of a longer one.
    static bool Shows(string text, string shownText) =>
        text == shownText || shownText.Split('\n').Contains(text)
        || (text.Contains("{0}") && Regex.IsMatch(shownText, "^" + Regex.Replace(Regex.Escape(text), @"\\\{\d}", ".+") + "$"));

    /// <summary>Every scene built, with the texts that appear in it later put in by the code that shows them.</summary>
    static void ShownInScenes(List<Shown> shown)
    {
        using var rig = new GameRig();
        foreach (var scene in GameCatalog.Create().Entries.Select(e => e.Name))
        {
            rig.Host.Runtime.LoadSceneNow(scene);
            rig.Host.RunFor(0.1);
            rig.Read(() =>
            {
                if (scene == RecipeChains.DecorateFortuneCookie)
                    foreach (var (title, message) in new[] { (Phrase.VideoNotAvailableTitle, Phrase.VideoNotAvailableText), (Phrase.DecorationLimitTitle, Phrase.DecorationLimitText) })
                    {
                        MenuManager.Instance!.ShowPopUpDialog(Game.Texts.Of(title), Game.Texts.Of(message));
                        Labels(scene, shown);
                    }
                if (SceneObject.FindComponent<EatFortuneCookieScene>()?.txtFortuneMessage is { } slip)
                    foreach (var saying in EatFortuneCookieScene.Sayings)
                    {
                        slip.Value = Game.Texts.Of(saying);
                        Labels(scene, shown);
                    }
                if (scene == GrownUpsCorner.SceneName) CornerTextsShown(shown);
                Labels(scene, shown);
                if (SceneObject.FindComponent<AdLoadingScreen>(includeInactive: true) is { } loading) Runs("ad loading", shown, loading.DrawOverlay);
                return 0;
            });
        }
    }

    static void Labels(string scene, List<Shown> shown, SceneObject? root = null)
    {
        foreach (var top in root != null ? [root] : Scenes.Active.Roots)
            foreach (var text in top.GetComponentsInChildren<Text>(includeInactive: true))
                if (!string.IsNullOrEmpty(text.Value))
                    shown.Add(new Shown($"{scene}/{text.Object.FullPath}", text.Value, text.FontSize, text.RectTransform.Rect.Size, text.Alignment, text.Wrap));
    }

    /// <summary>
    /// The texts the grown-ups' corner and the parent gate put in as they are used: each page's messages, the gate's
    /// task with the longest numbers it can ask, and its lock.
    /// </summary>
    static void CornerTextsShown(List<Shown> shown)
    {
        const string scene = GrownUpsCorner.SceneName;
        void Each(Text? label, params string[] texts)
        {
            foreach (var text in texts)
            {
                label!.Value = text;
                Labels(scene, shown, label.Object);
            }
        }
        var start = SceneObject.FindComponent<StartAgainPage>(includeInactive: true)!;
        Each(start.message, Game.Texts.Of(Phrase.StartAgainQuestion), Game.Texts.Of(Phrase.StartAgainSure), Game.Texts.Of(Phrase.StartAgainDone));
        var album = SceneObject.FindComponent<PhotoAlbum>(includeInactive: true)!;
        Each(album.caption, Game.Texts.Of(Phrase.AlbumEmpty), Game.Texts.Format(Phrase.AlbumCount, 888));
        Each(album.pageNumber, Game.Texts.Format(Phrase.PageOf, 88, 88));
        Each(SceneObject.FindComponent<CornerSettings>(includeInactive: true)!.adChoicesNote, Game.Texts.Of(Phrase.AdChoicesUnavailable), Game.Texts.Of(Phrase.AdChoicesHint));
        var licences = SceneObject.FindComponent<LicenceViewer>(includeInactive: true)!;
        Each(licences.title, [.. ShippedWork.All.Select(w => w.Title)]);
        Each(licences.pageNumber, Game.Texts.Format(Phrase.PageOf, 88, 88));

        Assert.True(ParentGate.Request(() => { }));
        var gate = SceneObject.Find(ParentGateStage.PopUpPath)!;
        var question = gate.Child(PopUpStages.MessageTextPath)!.GetComponent<Text>()!;
        static string Longest(IEnumerable<int> numbers) => numbers.Select(n => NumberWords.Of(n, Game.Texts.Language)).MaxBy(w => w.Length)!;
        Each(question, Game.Texts.Format(Phrase.GateAsk, Longest(ParentGateQuestion.Firsts), Longest(ParentGateQuestion.Seconds)),
            ParentGateQuestion.Ask(ParentGateQuestion.Firsts.First(), ParentGateQuestion.Seconds.First()), Game.Texts.Format(Phrase.GateLocked, 60));
        Labels(scene, shown, gate);
        ParentGate.Instance!.Cancel();
    }

    /// <summary>The consent form, and each ad stand-in in each of its states.</summary>
    static void ShownInOverlays(List<Shown> shown)
    {
        Runs("consent form", shown, new ConsentFormView(_ => { }).Draw);

        using var rig = new SdkRig();
        const string unit = "unit/texts";
        InterstitialAd? card = null;
        AppOpenAd? welcome = null;
        RewardedAd? video = null;
        rig.Sdk.LoadInterstitial(unit, new AdRequest(), (a, _) => card = a);
        rig.Sdk.LoadAppOpen(unit, ScreenOrientation.LandscapeLeft, new AdRequest(), (a, _) => welcome = a);
        rig.Sdk.LoadRewarded(unit, new AdRequest(), (a, _) => video = a);
        foreach (var size in new[] { AdSize.Banner, AdSize.MediumRectangle }) rig.Sdk.CreateBanner(unit, size, AdPosition.Bottom).LoadAd(new AdRequest());
        rig.Step(1);
        Runs("banners", shown, rig.Sdk.DrawOverlay);

        foreach (var (name, show) in new (string, Action)[] { ("interstitial", card!.Show), ("app-open ad", welcome!.Show) })
        {
            show();
            rig.Step();
            Runs(name, shown, rig.Sdk.DrawOverlay);
            rig.Run(rig.Sdk.Profile.CardCountdownSeconds + 0.2);
            rig.Tap(rig.Sdk.Showing!.CloseButtonBounds);
            rig.Step();
        }

        video!.Show(_ => { });
        rig.Step();
        var view = (RewardedVideoView)rig.Sdk.Showing!;
        Runs("video playing", shown, rig.Sdk.DrawOverlay);
        rig.Tap(view.CloseButtonBounds);
        Runs("video asking to close", shown, rig.Sdk.DrawOverlay);
        rig.Tap(view.ResumeButtonBounds);
        rig.Run(rig.Sdk.Profile.VideoSeconds + 0.2);
        Runs("video watched", shown, rig.Sdk.DrawOverlay);
    }

    static void Runs(string where, List<Shown> shown, Action<DrawList> draw)
    {
        var list = new DrawList();
        draw(list);
        shown.AddRange(list.Commands.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!)
            .Select(r => new Shown(where, r.Text, r.FontSize, r.BoxSize, r.Align, r.Wrap)));
    }

    /// <summary>The pictures with words painted in, each painted now (a headless run paints only what it reads).</summary>
    static void PaintedArt()
    {
        Sprite[] pictures =
        [
            .. SelectMiniGameStage.Dishes.Select(d => StartupArt.DishPicture(Game.Texts.Of(d.Name), d.Emoji, d.Accent, 420)),
            .. EatingArt.EndMessages(),
            EatingArt.TapToEatButton,
            PhotoCardArt.Card,
            .. SpringRollArt.ResultCards(),
        ];
        // Painted again here: a picture with the same text in another language (a dish name that is the same in both)
        // may have been painted by an earlier test, and its lettering is measured as it is painted.
        foreach (var picture in pictures)
        {
            picture.Texture.ReleasePixels();
            Assert.True(picture.Texture.Pixels.Length > 0);
        }
    }
}
