/*
 * Assembles the grown-ups' corner scene in one call and wires it to the GrownUpsCorner controller
 * placed on the main camera. Build hands the controller its tab images, the two tab sprites and
 * the pages; from then on the controller's Show switches pages by index. Tab names, tab words and
 * pages are therefore parallel lists in the order of CornerPage, and a new page needs an entry in
 * each.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds "GrownUpsCorner": the title over the tiled wall, the home button, a column of tabs and the big card where
/// the chosen page shows: settings, photo album, privacy, credits, start again.
/// </summary>
public static class GrownUpsCornerStage
{
    public const string ButtonHomeName = "ButtonHome";
    public const string TabsName = "Tabs";
    public const string CardName = "Card";
    public const string CardPath = StartupStage.CanvasName + "/" + CardName;

    public static readonly Vector2 CardSize = new(1420, 780);
    static readonly Vector2 TabSize = new(400, 124);

    static readonly string[] TabNames = ["TabSettings", "TabAlbum", "TabPrivacy", "TabCredits", "TabStartAgain"];
    static readonly Phrase[] TabWords = [Phrase.CornerSettingsTab, Phrase.CornerAlbumTab, Phrase.CornerPrivacyTab, Phrase.CornerCreditsTab, Phrase.CornerStartAgainTab];

    /// <summary>The path of a page's tab.</summary>
    public static string TabPath(CornerPage page) => StartupStage.CanvasName + "/" + TabsName + "/" + TabNames[(int)page];

    public static void Build(SceneBuilder scene)
    {
        var corner = StartupStage.MainCamera<GrownUpsCorner>(scene);
        var canvas = StartupStage.RootCanvas(scene, "background/tiles");
        // Below the banner strip at the top.
        StartupStage.Lettering(canvas, "Title", Texts.Of(Phrase.CornerTitle), 84, new Vector2(190, 352), place: new Vector2(CardSize.X - 80, 130));
        StartupStage.Button(canvas, ButtonHomeName, SpriteBook.Shared.Get("button/home", 140, 140), new Vector2(-860, 440), new Vector2(140, 140), corner.GoHome);

        var tabs = UiObjects.CreateUi(TabsName, canvas).Stretch().Object;
        // Both capsules have the tab's size, because Show swaps them on the same image when the
        // chosen page changes.
        corner.tabIdle = StartupArt.Capsule(Palette.Plum, (int)TabSize.X, (int)TabSize.Y);
        corner.tabChosen = StartupArt.Capsule(Palette.LanternRed, (int)TabSize.X, (int)TabSize.Y);
        corner.tabs = new Image[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // A fresh local for each turn, so each click handler keeps its own page; capturing i
            // would leave every tab asking for page 5, which matches none and hides them all.
            var page = (CornerPage)i;
            // Tab centres step down by 150 from 230 to -370; at 124 high, that leaves a gap of 26
            // between neighbours.
            var tab = StartupStage.WordButton(tabs, TabNames[i], Texts.Of(TabWords[i]), Palette.Plum, new Vector2(-700, 230 - i * 150), TabSize, () => corner.TabClicked(page));
            corner.tabs[i] = tab.Object.GetComponent<Image>()!;
        }

        var card = StartupStage.Picture(canvas, CardName, GrownUpsArt.PageCard((int)CardSize.X, (int)CardSize.Y), new Vector2(190, -130), CardSize).Object;
        // Show indexes tabs by page position, so there must be at least as many tabs as pages.
        corner.pages =
        [
            CornerPagesStage.Settings(card),
            CornerPagesStage.Album(card, corner),
            CornerPagesStage.Privacy(card),
            CornerPagesStage.Credits(card, corner),
            CornerPagesStage.StartAgain(card),
        ];
        CanvasLayers.BlockAll(canvas);
    }
}
