/*
 * Assembles the daily-reward board from code and wires it to the DailyRewards component, which
 * decides when it shows and pays out. Build lays out the backdrop, board, day cards, coin count
 * and button, then puts DailyRewards and an Animator on the pop-up's root. Two animator
 * controllers do the moving: the root's follows the open flag that DailyRewards sets and clears,
 * and each card's waits for the trigger fired for a reached day. Clips and lookups find objects by
 * name or path, so renaming an object means changing those strings too.
 */
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds the daily-reward pop-up "DailyReward": a board that drops in from above the screen with the six days of the
/// series (each card marked once reached), the coin count and the Collect button. It waits above the screen, where it
/// takes no touches, until the first-start checks bring it down.
/// </summary>
public static class DailyRewardStage
{
    public const string Name = "DailyReward";
    public const string BoardName = "Board";
    /// <summary>
    /// Resolved from the pop-up's root, so it must match the names given to the board, the money
    /// holder and its label in Build.
    /// </summary>
    public const string MoneyTextPath = BoardName + "/MoneyHolder/MoneyText";
    public const string ButtonCollectPath = BoardName + "/ButtonCollect";
    /// <summary>
    /// The open flag leads from Hidden to Open, and clearing it leads to Close, which falls back to
    /// Hidden when its clip ends, or returns to Open if the flag is set again.
    /// </summary>
    public const string HiddenState = "Hidden", OpenState = "Open", CloseState = "Close";
    /// <summary>
    /// No transition leads out of Reached, so a marked card stays marked.
    /// </summary>
    public const string IdleState = "Idle", ReachedState = "Reached";

    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly Vector2 BoardSize = new(1280, 900);
    static readonly Vector2 CardSize = new(330, 240);
    /// <summary>
    /// The clips also have fixed inner keys (0.42 and 0.3 s for opening, 0.12 s for closing); keep
    /// these lengths above them so the keys stay in order.
    /// </summary>
    const float OpenSeconds = 0.6f, CloseSeconds = 0.45f, BackdropAlpha = 0.55f;

    public static DailyRewards Build(SceneObject popUps)
    {
        var popUp = UiObjects.CreateUi(Name, popUps).Stretch();
        // The object stays active and is only moved away, the same height from which the Hidden
        // and Open clips start.
        popUp.AnchoredPosition = new Vector2(0, DailyRewards.ShownFromY);
        var backdrop = UiObjects.CreateUi("Backdrop", popUp.Object).Stretch().Object;
        backdrop.AddComponent<Image>(i => i.Color = Palette.ShadowInk.WithAlpha(0f));

        var board = UiObjects.CreateUi(BoardName, popUp.Object).Place(Middle, Vector2.Zero, BoardSize).Object;
        board.AddComponent<Image>(i => i.Sprite = SpriteBook.Shared.Get("panel/popup", (int)BoardSize.X, (int)BoardSize.Y));
        float top = BoardSize.Y / 2;
        var header = PanelArt.HeaderPlace(BoardSize.X);
        StartupStage.Lettering(board, "Title", Texts.Of(Phrase.DailyReward), 78, new Vector2(0, top - PanelArt.HeaderBottom / 2 - 18), place: new Vector2(header.Width, header.Height));

        for (int day = 1; day <= DailyRewards.Days; day++)
        {
            // Three cards to a row: day 1 gives column 0, row 0 at (-380, 144), and day 6 gives
            // column 2, row 1 at (380, -118). A seventh day would open a third row at y -380, over
            // the coin count and button at -322.
            int column = (day - 1) % 3, row = (day - 1) / 3;
            DayCard(board, day, new Vector2((column - 1) * 380, 144 - row * 262));
        }

        var money = UiObjects.CreateUi("MoneyHolder", board).Place(Middle, new Vector2(-300, -322), new Vector2(420, 120)).Object;
        StartupStage.Picture(money, "Bag", SpriteBook.Shared.Emoji("1f4b0", 120), new Vector2(-100, 0), new Vector2(120, 120));
        // The count-up parses this text as its starting amount, so it begins as a plain number.
        StartupStage.Label(money, "MoneyText", "0", 72, Palette.DarkGold, new Vector2(50, 0), new Vector2(180, 110));

        // Added before the button because the button's click needs its Collect method, and after
        // the money label, which the next line looks up.
        var reward = popUp.Object.AddComponent<DailyRewards>();
        reward.moneyText = popUp.Object.Child(MoneyTextPath)!.GetComponent<Text>();
        StartupStage.WordButton(board, "ButtonCollect", Texts.Of(Phrase.Collect), Palette.Jade, new Vector2(260, -322), new Vector2(400, 124), reward.Collect);
        reward.animator = popUp.Object.AddComponent<Animator>(a => a.Controller = PopUpController);
        return reward;
    }

    static void DayCard(SceneObject board, int day, Vector2 at)
    {
        // DailyRewards searches for the card by prefix and invariant number, so the name is built
        // the same way here.
        string n = day.ToString(CultureInfo.InvariantCulture);
        var card = StartupStage.Picture(board, DailyRewards.DayPrefix + n, StartupArt.DayCard((int)CardSize.X, (int)CardSize.Y), at, CardSize).Object;
        // Centre of the card's top band, measured from the card's middle: 240 / 2 - 15 = 105, less
        // half the band's height.
        float bandY = CardSize.Y / 2 - 15 - StartupArt.DayBandHeight / 2;
        StartupStage.Label(card, "DayLabel", Texts.Format(Phrase.Day, day), 44, Palette.WarmWhite, new Vector2(0, bandY), new Vector2(CardSize.X - 40, 56));
        var glow = StartupStage.Picture(card, "Glow", StartupArt.Glow(220), new Vector2(0, -10), new Vector2(220, 220)).Object;
        // Starts inactive, as in the Idle clip; the Reached clip switches it on.
        glow.SetActive(false);
        StartupStage.Picture(card, "Coin", SpriteBook.Shared.Emoji("1fa99", 104), new Vector2(-60, -30), new Vector2(104, 104));
        // Left empty here; ShowDailyReward fills in the amount for each day.
        StartupStage.Label(card, DailyRewards.NumberTextName, "", 60, Palette.DarkWood, new Vector2(62, -30), new Vector2(140, 80));
        // On the card's corner, clear of the amount.
        var check = StartupStage.Picture(card, "Check", SpriteBook.Shared.Emoji("2705", 80), new Vector2(CardSize.X / 2 - 15, -CardSize.Y / 2 + 16), new Vector2(80, 80)).Object;
        check.SetActive(false);
        card.AddComponent<Animator>(a => a.Controller = DayController);
    }

    // Waiting above the screen; dropping in with a small bounce while the backdrop dims; rising away again.
    static readonly AnimatorController PopUpController = new AnimatorController("DailyReward")
        .Bool(DailyRewards.OpenFlag)
        .State(HiddenState, Clip.Named(HiddenState)
            .Position("", (0f, 0f, DailyRewards.ShownFromY))
            .Alpha("Backdrop", (0f, 0f)))
        .State(OpenState, Clip.Named(OpenState).Length(OpenSeconds)
            .Position("", (0f, 0f, DailyRewards.ShownFromY), (0.42f, 0f, -36f, Ease.Out), (OpenSeconds, 0f, 0f, Ease.InOut))
            .Alpha("Backdrop", (0f, 0f), (0.3f, BackdropAlpha, Ease.Out)))
        .State(CloseState, Clip.Named(CloseState).Length(CloseSeconds)
            .Position("", (0f, 0f, 0f), (0.12f, 0f, -30f, Ease.Out), (CloseSeconds, 0f, DailyRewards.ShownFromY, Ease.In))
            .Alpha("Backdrop", (0f, BackdropAlpha), (CloseSeconds, 0f, Ease.In)))
        .Entry(HiddenState)
        .Transition(HiddenState, OpenState, t => t.If(DailyRewards.OpenFlag))
        .Transition(OpenState, CloseState, t => t.IfNot(DailyRewards.OpenFlag))
        .Transition(CloseState, OpenState, t => t.If(DailyRewards.OpenFlag))
        .Transition(CloseState, HiddenState, t => t.ExitTime());

    // A reached day: its tick pops onto the card and a glow lights behind the coin.
    static readonly AnimatorController DayController = new AnimatorController("DailyRewardDay")
        .Trigger(DailyRewards.EnableImageTrigger)
        .State(IdleState, Clip.Named(IdleState)
            .Active("Check", (0f, false))
            .Active("Glow", (0f, false)))
        .State(ReachedState, Clip.Named(ReachedState).Length(0.5f)
            .Active("Check", (0f, true))
            .Active("Glow", (0f, true))
            .Scale("Check", (0f, 0f), (0.3f, 1.25f, Ease.Out), (0.5f, 1f, Ease.InOut))
            .Scale("Glow", (0f, 0.4f), (0.5f, 1f, Ease.Out)))
        .Entry(IdleState)
        .Transition(IdleState, ReachedState, t => t.If(DailyRewards.EnableImageTrigger));
}
