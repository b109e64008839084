/*
 * Builds the five pages of the corner's card as child objects, with a method for each page that
 * makes its root through Page, fills it and returns it still hidden for the caller to show. The
 * pages hold no logic here: presses go to components such as CornerSettings or PhotoAlbum, whose
 * fields are filled with the widgets they drive. Album and Credits also store their component on
 * the GrownUpsCorner they are given. Texts are read while building, so a page speaks the language
 * that was current at that moment. Small helpers at the end keep labels, notes, arrows and sliders
 * alike on all pages.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>Builds the pages of the grown-ups' corner on its card, each filling the card and starting hidden.</summary>
public static class CornerPagesStage
{
    /// <summary>
    /// These are object names, so any lookup by name depends on the exact text.
    /// </summary>
    public const string SettingsName = "PageSettings", AlbumName = "PageAlbum", PrivacyName = "PagePrivacy", CreditsName = "PageCredits", StartAgainName = "PageStartAgain";
    public const string MusicSliderName = "MusicSlider", SoundSliderName = "SoundSlider";
    public const string RelaxedOnName = "RelaxedOn", RelaxedOffName = "RelaxedOff", HelpOnName = "HelpOn", HelpOffName = "HelpOff", AdChoicesName = "ButtonAdChoices";
    public const string LanguagesName = "Languages", VersionName = "Version";
    /// <summary>
    /// ThumbnailName is only a prefix: the slot number is added, giving "Photo0", "Photo1" and so
    /// on.
    /// </summary>
    public const string OpenFolderName = "ButtonOpenFolder", BigViewName = "BigView", ThumbnailName = "Photo";
    public const string OpenPrivacyPageName = "ButtonPrivacyPage";
    /// <summary>
    /// LicenceButtonName is a prefix too, followed by the work's index in ShippedWork.All.
    /// </summary>
    public const string LicenceViewerName = "LicenceViewer", LicenceButtonName = "ButtonLicence";
    public const string FirstYesName = "ButtonStartAgain", SecondYesName = "ButtonReallyStartAgain";

    const float SliderWidth = 620, SliderHeight = 44, KnobSize = 104;
    static readonly Vector2 LanguageButtonSize = new(310, 74);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SceneObject Settings(SceneObject card)
    {
        var page = Page(card, SettingsName);
        var settings = page.AddComponent<CornerSettings>();
        Label(page, Texts.Of(Phrase.MusicVolume), new Vector2(-380, 310));
        // The slider gets a getter and a setter instead of a number, so GrownUpsSettings stays the
        // one place that holds the volume.
        Slider(page, MusicSliderName, "1f3b5", Palette.Sky, new Vector2(250, 310), () => GrownUpsSettings.MusicVolume, v => GrownUpsSettings.MusicVolume = v);
        Label(page, Texts.Of(Phrase.SoundVolume), new Vector2(-380, 220));
        Slider(page, SoundSliderName, "1f50a", Palette.Tangerine, new Vector2(250, 220), () => GrownUpsSettings.SoundVolume, v => GrownUpsSettings.SoundVolume = v);

        (settings.relaxedOn, settings.relaxedOff) = Switch(page, Texts.Of(Phrase.RelaxedPlay), RelaxedOnName, RelaxedOffName, 135f, settings.ToggleRelaxed);
        Note(page, Texts.Of(Phrase.RelaxedPlayHint), new Vector2(-60, 70), new Vector2(1100, 50));
        (settings.helpOn, settings.helpOff) = Switch(page, Texts.Of(Phrase.HelpButton), HelpOnName, HelpOffName, -10f, settings.ToggleHelpButton);

        StartupStage.WordButton(page, AdChoicesName, Texts.Of(Phrase.AdChoices), Palette.Teal, new Vector2(-330, -110), new Vector2(440, 90), settings.AdChoices);
        settings.adChoicesNote = Note(page, Texts.Of(Phrase.AdChoicesHint), new Vector2(250, -110), new Vector2(640, 90));

        Label(page, Texts.Of(Phrase.LanguageSetting), new Vector2(-380, -190));
        var languages = UiObjects.CreateUi(LanguagesName, page).Stretch().Object;
        for (int i = 0; i < Language.All.Count; i++)
        {
            // Declared inside the loop, so each button's press captures its own language and not
            // the last one.
            var language = Language.All[i];
            // Four columns, 326 apart (310 wide plus a gap of 16): i = 0 to 3 gives x = -489,
            // -163, 163, 489. Index 4 starts the second row, 82 lower. There are only two rows, so
            // the grid holds eight languages; index 8 would land on the place of index 4.
            var at = new Vector2((i % 4 - 1.5f) * (LanguageButtonSize.X + 16), i < 4 ? -245 : -327);
            // The colour is picked once, while building: red marks the language in use at that
            // moment, and nothing here repaints it later.
            var face = language == Texts.Language ? Palette.LanternRed : Palette.Plum;
            // Each language's own name, in its own letters, whatever the corner speaks.
            StartupStage.WordButton(languages, LanguageButtonName(language), language.OwnName, face, at, LanguageButtonSize,
                () => settings.ChooseLanguage(language), LetteringStyle.Label with { Script = language.Script });
        }
        return page;
    }

    /// <summary>The name of the settings button that chooses a language.</summary>
    public static string LanguageButtonName(Language language) => "Language-" + language.Code;

    // A setting's label with its On and Off buttons in one place; the settings show the one that holds.
    static (SceneObject On, SceneObject Off) Switch(SceneObject page, string label, string onName, string offName, float y, Action toggle)
    {
        Label(page, label, new Vector2(-380, y));
        // Both buttons take the same place and run the same toggle, so a press needs no argument
        // to say which one it was. The pair is returned for the caller to store in CornerSettings.
        var on = StartupStage.WordButton(page, onName, Texts.Of(Phrase.On), Palette.Jade, new Vector2(0, y), new Vector2(220, 90), toggle).Object;
        var off = StartupStage.WordButton(page, offName, Texts.Of(Phrase.Off), Palette.Steel, new Vector2(0, y), new Vector2(220, 90), toggle).Object;
        return (on, off);
    }

    /// <summary>
    /// Lays out empty picture frames and hands them to PhotoAlbum; no photo is loaded here, and the
    /// caption and page number start blank.
    /// </summary>
    public static SceneObject Album(SceneObject card, GrownUpsCorner corner)
    {
        var page = Page(card, AlbumName);
        var album = page.AddComponent<PhotoAlbum>();
        corner.album = album;
        album.caption = Note(page, "", new Vector2(0, 300), new Vector2(1200, 80));
        album.caption.Alignment = TextAlign.MiddleCenter;
        album.thumbnails = new Image[PhotoAlbum.PerPage];
        for (int slot = 0; slot < PhotoAlbum.PerPage; slot++)
        {
            // A for loop shares one variable between all its lambdas. Without this copy, every
            // thumbnail would report PhotoAlbum.PerPage, the value slot has once the loop is over.
            int tapped = slot;
            // Slots 0 to 3 stand at x = -450, -150, 150, 450 in the upper row, and later slots
            // repeat those columns in the lower one. Slot 5, for example, is at (-150, -55). A
            // PerPage above eight would need a third row here.
            var at = new Vector2((slot % 4 - 1.5f) * 300, slot < 4 ? 140 : -55);
            var thumbnail = UiObjects.CreateUi(ThumbnailName + slot, page).Place(Centre, at, new Vector2(PhotoAlbum.ThumbWidth, PhotoAlbum.ThumbHeight)).Object;
            album.thumbnails[slot] = thumbnail.AddComponent<Image>();
            thumbnail.AddComponent<Button>(b => b.PressedScale = 0.95f).OnClick(() => album.ThumbnailTapped(tapped));
        }
        album.previous = Arrow(page, "ButtonPrevious", "button/arrow-left", new Vector2(-640, 45), album.PreviousPage);
        album.next = Arrow(page, "ButtonNext", "button/arrow-right", new Vector2(640, 45), album.NextPage);
        album.pageNumber = Note(page, "", new Vector2(0, -170), new Vector2(300, 60));
        album.pageNumber.Alignment = TextAlign.MiddleCenter;
        album.openFolder = StartupStage.WordButton(page, OpenFolderName, Texts.Of(Phrase.OpenFolder), Palette.Teal, new Vector2(0, -285), new Vector2(420, 120), album.OpenFolder).Object;

        // Made after the thumbnails and arrows, so it follows them in child order, and its
        // background has the card's full size to cover them.
        var big = UiObjects.CreateUi(BigViewName, page).Stretch().Object;
        big.AddComponent<Image>(i => i.Sprite = GrownUpsArt.PageCard((int)GrownUpsCornerStage.CardSize.X, (int)GrownUpsCornerStage.CardSize.Y));
        album.bigPicture = UiObjects.CreateUi("Picture", big).Place(Centre, new Vector2(0, -10), new Vector2(PhotoAlbum.BigWidth, PhotoAlbum.BigHeight)).Object
            .AddComponent<Image>(i => i.RaycastTarget = false);
        CloseButton(big, album.CloseBigView);
        // Switched off only after its picture and close button are in; the album then holds it as
        // bigView.
        big.SetActive(false);
        album.bigView = big;
        return page;
    }

    public static SceneObject Privacy(SceneObject card)
    {
        var page = Page(card, PrivacyName);
        var text = Note(page, Texts.Of(Phrase.PrivacyText), new Vector2(0, 10), new Vector2(1240, 640));
        // Note centres its lines vertically; a long text has to start at the top instead.
        text.Alignment = TextAlign.UpperLeft;
        text.FontSize = 38;
        // Shown only when the build names a privacy page.
        StartupStage.WordButton(page, OpenPrivacyPageName, Texts.Of(Phrase.OpenPrivacyPage), Palette.Teal, new Vector2(0, -310), new Vector2(560, 110),
            () => ParentGate.OpenUrl(AppLinks.PrivacyPolicy)).Object.SetActive(!string.IsNullOrEmpty(AppLinks.PrivacyPolicy));
        return page;
    }

    public static SceneObject Credits(SceneObject card, GrownUpsCorner corner)
    {
        var page = Page(card, CreditsName);
        var lead = Note(page, Texts.Of(Phrase.CreditsLead), new Vector2(0, 318), new Vector2(1240, 70));
        lead.Alignment = TextAlign.MiddleCenter;
        lead.FontSize = 44;
        var version = StartupStage.Label(page, VersionName, Texts.Format(Phrase.GameVersion, GameVersion.Number), 32, Palette.Plum, new Vector2(0, 262), new Vector2(600, 44));
        version.Alignment = TextAlign.MiddleCenter;

        // Created before the list because the licence buttons below call its LicenceViewer.
        var viewer = UiObjects.CreateUi(LicenceViewerName, page).Stretch().Object;
        var licences = viewer.AddComponent<LicenceViewer>();
        corner.licences = licences;
        for (int i = 0; i < ShippedWork.All.Count; i++)
        {
            // A copy for the lambda, as i is shared by all turns of the loop. The viewer is given
            // an index, so it must count the works in the same order as ShippedWork.All.
            int item = i;
            var work = ShippedWork.All[i];
            // Rows go down by 96 from 180: 180, 84, -12 and so on. A note is 88 high, which leaves
            // 8 between rows; a longer list runs further down, as nothing here scrolls or wraps
            // it.
            float y = 180 - i * 96;
            Note(page, $"{Texts.Of(work.Name)}\n{Texts.Of(work.Terms)}", new Vector2(-180, y), new Vector2(900, 88));
            StartupStage.WordButton(page, LicenceButtonName + i, Texts.Of(Phrase.Licence), Palette.Sky, new Vector2(460, y), new Vector2(260, 84), () => licences.Open(item));
        }

        // The viewer was created before the rows, so it is moved behind them in child order;
        // otherwise the list would be drawn over the open licence.
        viewer.SetAsLastSibling();
        viewer.AddComponent<Image>(i => i.Sprite = GrownUpsArt.PageCard((int)GrownUpsCornerStage.CardSize.X, (int)GrownUpsCornerStage.CardSize.Y));
        licences.title = Note(viewer, "", new Vector2(0, 315), new Vector2(1100, 70));
        licences.title.Alignment = TextAlign.MiddleCenter;
        licences.body = Note(viewer, "", new Vector2(0, -5), new Vector2(1240, 540));
        licences.body.Alignment = TextAlign.UpperLeft;
        licences.body.FontSize = 27;
        licences.body.Wrap = true;
        licences.previous = Arrow(viewer, "ButtonPrevious", "button/arrow-left", new Vector2(-560, -320), licences.PreviousPage);
        licences.next = Arrow(viewer, "ButtonNext", "button/arrow-right", new Vector2(560, -320), licences.NextPage);
        licences.pageNumber = Note(viewer, "", new Vector2(0, -320), new Vector2(300, 60));
        licences.pageNumber.Alignment = TextAlign.MiddleCenter;
        CloseButton(viewer, licences.Close);
        viewer.SetActive(false);
        return page;
    }

    /// <summary>
    /// Both yes buttons share one place and size, differing in colour, text and handler. Which of
    /// them shows, and what the empty message says, is left to StartAgainPage.
    /// </summary>
    public static SceneObject StartAgain(SceneObject card)
    {
        var page = Page(card, StartAgainName);
        var start = page.AddComponent<StartAgainPage>();
        start.message = Note(page, "", new Vector2(0, 90), new Vector2(1100, 340));
        start.message.Alignment = TextAlign.MiddleCenter;
        start.message.FontSize = 46;
        start.firstYes = StartupStage.WordButton(page, FirstYesName, Texts.Of(Phrase.StartAgainYes), Palette.LanternRed, new Vector2(0, -230), new Vector2(560, 130), start.FirstYes).Object;
        start.secondYes = StartupStage.WordButton(page, SecondYesName, Texts.Of(Phrase.StartAgainReallyYes), Palette.DeepRed, new Vector2(0, -230), new Vector2(560, 130), start.SecondYes).Object;
        return page;
    }

    static SceneObject Page(SceneObject card, string name)
    {
        var page = UiObjects.CreateUi(name, card).Stretch().Object;
        // Hidden at once, before the builder adds any component, so the fields it sets are in
        // place by the time the page is first shown.
        page.SetActive(false);
        return page;
    }

    static void Label(SceneObject page, string text, Vector2 at)
    {
        var label = StartupStage.Label(page, "Label", text, 50, Palette.DarkWood, at, new Vector2(480, 90));
        label.Alignment = TextAlign.MiddleLeft;
    }

    /// <summary>
    /// Returns the Text so that callers can change the defaults set here (left, vertically centred,
    /// wrapped, size 34) or keep it to fill in later.
    /// </summary>
    static Text Note(SceneObject page, string text, Vector2 at, Vector2 size)
    {
        var note = StartupStage.Label(page, "Note", text, 34, Palette.DarkWood, at, size);
        note.Alignment = TextAlign.MiddleLeft;
        note.Wrap = true;
        return note;
    }

    static SceneObject Arrow(SceneObject page, string name, string sprite, Vector2 at, Action onClick) =>
        StartupStage.Button(page, name, SpriteBook.Shared.Get(sprite, 110, 110), at, new Vector2(110, 110), onClick).Object;

    /// <summary>
    /// Used by both covering views, the big photo and the licence viewer, so their crosses sit at
    /// the same spot.
    /// </summary>
    static void CloseButton(SceneObject over, Action onClick) =>
        StartupStage.Button(over, "ButtonClose", SpriteBook.Shared.Get("button/close", 110, 110), new Vector2(640, 320), new Vector2(110, 110), onClick);

    // A clear strip a knob high takes the presses; the groove sets the scale, the gold fill and the knob show the level.
    static void Slider(SceneObject page, string name, string emoji, Color knobFace, Vector2 at, Func<float> read, Action<float> write)
    {
        // The strip is one knob wider than the track, 620 + 104 = 724. That adds 52 at each end,
        // half a knob, so a knob centred on either end of the track still lies within the area
        // that takes presses.
        var strip = UiObjects.CreateUi(name, page).Place(Centre, at, new Vector2(SliderWidth + KnobSize, KnobSize)).Object;
        // Invisible, but it is the image that receives the presses: track and fill have
        // RaycastTarget off so that they don't take them instead.
        strip.AddComponent<Image>(i => i.Color = Color.Clear);
        var track = UiObjects.CreateUi("Track", strip).Place(Centre, Vector2.Zero, new Vector2(SliderWidth, SliderHeight));
        track.Object.AddComponent<Image>(i =>
        {
            i.Sprite = GrownUpsArt.Track((int)SliderWidth, (int)SliderHeight);
            i.RaycastTarget = false;
        });
        // The fill always spans the whole track; the level is shown by how much of the image is
        // filled horizontally, so its size need not change.
        var fill = UiObjects.CreateUi("Fill", track.Object).Stretch().Object.AddComponent<Image>(i =>
        {
            i.Sprite = GrownUpsArt.Fill((int)SliderWidth, (int)SliderHeight);
            i.FillMethod = ImageFill.Horizontal;
            i.RaycastTarget = false;
        });
        // A child of the track, so its position is measured from the track's middle, where it
        // starts.
        var knob = StartupStage.Picture(track.Object, "Knob", StartupArt.EmojiMedallion(emoji, knobFace, (int)KnobSize, 0.8f), Vector2.Zero, new Vector2(KnobSize, KnobSize));
        // Added last, because it needs the finished track, fill and knob.
        strip.AddComponent<VolumeSlider>(s =>
        {
            s.track = track;
            s.fill = fill;
            s.knob = knob.Object.EnsureRectTransform();
            s.read = read;
            s.write = write;
        });
    }
}
