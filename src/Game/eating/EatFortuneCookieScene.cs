using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// "EatFortuneCookie": the decorated cookie from the photo taken at the end of the recipe, eaten bite by bite; once it is
/// eaten the fortune inside is revealed, one of three sayings or the message the player drew, and Next and Replay show
/// after the player has tapped it.
/// </summary>
public sealed class EatFortuneCookieScene : BittenPictureScene
{
    public const string MessageShowState = "Show", MessageHideState = "Hide";
    public const string ReadLine = "FinishReadingMessage2";

    /// <summary>The three built-in sayings, by the number drawn for them.</summary>
    public static readonly Phrase[] Sayings = [Phrase.SayingDream, Phrase.SayingSweet, Phrase.SayingLuck];

    /// <summary>The message pop-up ("Show", "Hide").</summary>
    public Animator? PopupFortuneMessage;
    public Image? imageFortuneMessage;
    public Text? txtFortuneMessage;
    /// <summary>The cookie is eaten: taps are no longer bites.</summary>
    public bool bShowMessage;

    public EatFortuneCookieScene() => SceneName = RecipeChains.EatFortuneCookie;

    protected override Sprite? MealPhoto => GameData.FinishedMealSprite;

    protected override bool TapsAreBites => !bShowMessage;

    protected override IEnumerator StartUp()
    {
        PopupFortuneMessage?.Object.SetActive(false);
        return base.StartUp();
    }

    protected override void OnLevelCompleted()
    {
        bShowMessage = true;
        base.OnLevelCompleted();
    }

    /// <summary>
    /// Draws the fortune: each saying one time in five, the player's own message two times in five. Without a drawn
    /// message (or with one that shows nothing) a saying is read instead of an empty slip.
    /// </summary>
    protected override void OnEndPanelShown()
    {
        int pick = Dice.Next(5);
        var drawn = GameData.FortuneMessageSprite;
        if (pick >= Sayings.Length && (drawn == null || !HasFood(drawn))) pick = Dice.Next(Sayings.Length);
        if (pick < Sayings.Length)
        {
            if (txtFortuneMessage != null) txtFortuneMessage.Value = Texts.Of(Sayings[pick]);
            return;
        }
        if (txtFortuneMessage != null) txtFortuneMessage.Value = "";
        if (imageFortuneMessage != null) imageFortuneMessage.Sprite = drawn;
    }

    protected override void FinishLevel()
    {
        if (PopupFortuneMessage == null) return;
        PopupFortuneMessage.Object.SetActive(true);
        PopupFortuneMessage.Play(MessageShowState, 0f);
    }

    /// <summary>The player has tapped the message: it folds away and the way out shows.</summary>
    public void FinishReadingMessage()
    {
        Log.Debug(ReadLine);
        PopupFortuneMessage?.Play(MessageHideState, 0f);
        ShowLeavingButtons();
    }
}
