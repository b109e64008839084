/*
 * Runs the filling, saucing and folding of the rolls as a state machine driven by one counter. An
 * input handler checks or applies the child's choice, raises phase by one and starts CNextPhase,
 * which plays the step belonging to the new number. During the fillings and the sauce, odd numbers
 * wait for input and even ones are busy, and the routine itself moves on to the next odd number.
 * From 9 on, each gesture raises the counter once and the routine leaves it there, so 10 to 12
 * first animate and then wait.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// "MakeSpringRolls": on the baked wrapper the child picks a meat and two vegetables from the menu, pours a sauce from
/// the bottle menu, folds the wrapper with three taps and rolls it up with a drag. <see cref="phase"/> counts the
/// steps: 1, 3, 5 choose a filling, 7 the sauce, 9 to 11 the folds, 12 the rolling, 13 done.
/// </summary>
public sealed class MakeSpringRollsScene : StepController
{
    /// <summary>
    /// Stripped from the text given to NextPhase, so "F3" leaves the number 3.
    /// </summary>
    public const string SauceToken = "F";

    public int phase;
    public ScrollMenuGroup? smgMeat, smgVegetables;
    /// <summary>The filling menu (menu 0 meat, menu 1 vegetables) and the sauce menu.</summary>
    public ScrollMenu? scrollMenu, scrollMenu2;
    /// <summary>
    /// Looked up by bottle number minus one.
    /// </summary>
    public ItemsColors? SpringRollsFlavorColors;
    public Image? imgMeat, imgMeat2;
    public SceneObject? Meat1StartPos, Meat1EndPos, Meat2StartPos, Meat2EndPos;
    public Image? imgVegetables1, imgVegetables2;
    public SceneObject? Vegetables1StartPos, Vegetables1EndPos, Vegetables2StartPos, Vegetables2EndPos;
    public Image? imgSauce;
    /// <summary>
    /// Enabled is set once, after the sauce; bEnabled is set again after each fold.
    /// </summary>
    public ItemAction? actionSpringRolls;
    /// <summary>The roll: "P1" to "P5"; its component is off until the sauce is on.</summary>
    public Animator? animSpringRoll;

    public MakeSpringRollsScene()
    {
        SceneName = RecipeChains.MakeSpringRolls;
        FirstPhase = new DragGates(-1, false);
    }

    protected override IEnumerator StartUp()
    {
        // Fillings and sauce are hidden before ShowScene, so the wrapper appears bare.
        foreach (var hidden in new[] { imgMeat, imgMeat2, imgVegetables1, imgVegetables2, imgSauce }) hidden?.Object.SetActive(false);
        Prepare();
        yield return Wait.Seconds(0.1f);
        ShowScene();
        yield return Wait.Seconds(0.1f);
        scrollMenu?.Object.SetActive(true);
        scrollMenu?.ShowMenu(0);
        SoundCalls.Play(s => s.ShowItemSound);
        // Set only once the menu is up; a pick made while phase is still 0 matches no filling and
        // is dropped.
        phase = 1;
        Ready();
    }

    /// <summary>A filling picked from the menu: the meat (both pieces), then the two vegetables.</summary>
    public void ScrollMenuButtonClicked(int itemIndex)
    {
        TutorialHints.Stop();
        var (images, group) = phase switch
        {
            1 => (new[] { imgMeat, imgMeat2 }, smgMeat),
            3 => (new[] { imgVegetables1 }, smgVegetables),
            5 => (new[] { imgVegetables2 }, smgVegetables),
            _ => ([], null),
        };
        // Outside phases 1, 3 and 5, or with no sprite group assigned, the pick changes nothing
        // and the phase stays.
        if (group == null) return;
        // An index outside the group keeps the present sprite, but the step still advances.
        if (itemIndex >= 0 && itemIndex < group.MenuGroupSpritesActive.Length)
            foreach (var image in images)
                if (image != null) image.Sprite = group.MenuGroupSpritesActive[itemIndex];
        // Raised before the routine starts, because CNextPhase switches on it; a second tap now
        // finds 2, 4 or 6 and is ignored.
        phase++;
        StartRoutine(nameof(CNextPhase));
    }

    /// <summary>The sauce bottle has arrived over the wrapper: "F" and its button number.</summary>
    public void NextPhase(string gameStatePhase)
    {
        if (phase != 7) return;
        TutorialHints.Stop();
        // "F3" gives n = 3 and so colour 2. Text without a number returns with phase still 7, so
        // another bottle can be tried.
        if (!int.TryParse(gameStatePhase.Replace(SauceToken, "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            Log.Debug($"MakeSpringRolls: no sauce number in \"{gameStatePhase}\"");
            return;
        }
        if (imgSauce != null && SpringRollsFlavorColors != null) imgSauce.Color = SpringRollsFlavorColors.At(n - 1);
        phase++;
        StartRoutine(nameof(CNextPhase));
    }

    /// <summary>The roll was folded (a tap) or rolled up (a drag).</summary>
    public void ShapeSprinRolls(int _phase)
    {
        // The argument is not read; the counter alone tells the gestures apart: 9 to 10 is the
        // first fold, 12 to 13 the rolling up.
        phase++;
        StartRoutine(nameof(CNextPhase));
    }

    IEnumerator CNextPhase()
    {
        switch (phase)
        {
            case 2:
                // SlideIn returns with input still blocked, so this case has to unblock it once
                // the menu has changed.
                yield return SlideIn((imgMeat, Meat1StartPos, Meat1EndPos), (imgMeat2, Meat2StartPos, Meat2EndPos));
                scrollMenu?.ChangeMenu(1);
                yield return Wait.Seconds(1f);
                SoundCalls.Play(s => s.ShowItemSound);
                Block(false);
                phase = 3;
                TutorialHints.Show(1);
                break;
            case 4:
                // The menu is not changed here, since phase 5 picks from the same vegetables.
                yield return SlideIn((imgVegetables1, Vegetables1StartPos, Vegetables1EndPos));
                yield return Wait.Seconds(0.5f);
                Block(false);
                phase = 5;
                TutorialHints.Show(2);
                break;
            case 6:
                yield return SlideIn((imgVegetables2, Vegetables2StartPos, Vegetables2EndPos));
                scrollMenu?.HideMenu();
                // Gives the menu a second to hide before its object is switched off.
                yield return Wait.Seconds(1f);
                Block(false);
                phase = 7;
                scrollMenu?.Object.SetActive(false);
                scrollMenu2?.Object.SetActive(true);
                SoundCalls.Play(s => s.ShowItemSound);
                scrollMenu2?.ShowMenu(0);
                ScrollMenuDragItem.bEnableDrag = true;
                TutorialHints.Show(3);
                break;
            case 8:
                yield return PourSauce();
                break;
            case 10:
                animSpringRoll?.Play("P2");
                yield return Wait.Seconds(1f);
                // Phase stays at 10, so the next tap raises it to 11 and plays "P3".
                Rearm();
                break;
            case 11:
                animSpringRoll?.Play("P3");
                yield return Wait.Seconds(1.5f);
                Rearm();
                break;
            case 12:
                // Hint 4, shown at phase 9, is not stopped by the first two folds, only here at
                // the third.
                TutorialHints.Stop();
                animSpringRoll?.Play("P4");
                yield return Wait.Seconds(2f);
                SoundCalls.Play(s => s.ShowItemSound);
                yield return Wait.Seconds(0.5f);
                Rearm();
                TutorialHints.Show(5);
                break;
            case 13:
                TutorialHints.Stop();
                animSpringRoll?.Play("P5");
                yield return Wait.Seconds(1f);
                Complete();
                break;
        }
    }

    /// <summary>Each filling comes in from above the board, fading in as it settles; all input waits meanwhile.</summary>
    static IEnumerator SlideIn(params (Image? Image, SceneObject? From, SceneObject? To)[] pieces)
    {
        // Not undone here: the caller must call Block(false) when its step is over.
        Block(true);
        foreach (var (image, _, _) in pieces)
        {
            if (image == null) continue;
            // Made transparent before being activated, so the piece doesn't flash up at its old
            // place.
            image.Color = Color.White.WithAlpha(0f);
            image.Object.SetActive(true);
        }
        yield return Motion.PerPhysicsStep(1f, t =>
        {
            foreach (var (image, from, to) in pieces)
            {
                // A piece lacking a marker isn't moved or faded; the last loop then shows it where
                // it stands.
                if (image == null || from == null || to == null) continue;
                image.Transform.Position = Vector3.Lerp(from.Transform.Position, to.Transform.Position, Motion.Clamp01(t));
                image.Color = Color.White.WithAlpha(Motion.Clamp01(t));
            }
        });
        foreach (var (image, _, _) in pieces)
            if (image != null) image.Color = Color.White;
    }

    IEnumerator PourSauce()
    {
        yield return Wait.Seconds(1f);
        Block(true);
        if (imgSauce != null)
        {
            var sauce = imgSauce;
            // Keeps the tint chosen in NextPhase, so that the fade changes only alpha and the
            // exact colour can be restored afterwards.
            var c = sauce.Color;
            sauce.Color = c.WithAlpha(0f);
            sauce.Object.SetActive(true);
            yield return Motion.PerPhysicsStep(1f, t =>
            {
                float p = Motion.Clamp01(t);
                // Size and opacity grow together: at t = 0.5 the sauce is half size and half
                // opaque.
                sauce.Transform.LocalScale = new Vector3(p, p, p);
                sauce.Color = c.WithAlpha(p);
            });
            sauce.Color = c;
        }
        yield return Wait.Seconds(2f);
        scrollMenu2?.HideMenu();
        yield return Wait.Seconds(1f);
        Block(false);
        phase = 9;
        scrollMenu2?.Object.SetActive(false);
        if (animSpringRoll != null)
        {
            // Switched on before Play, as the animator component is off until now.
            animSpringRoll.Enabled = true;
            animSpringRoll.Play("P1");
        }
        if (actionSpringRolls != null) actionSpringRolls.Enabled = true;
        TutorialHints.Show(4);
    }

    /// <summary>
    /// Called after a fold's wait, so the next gesture is armed only when that time has passed; the
    /// final roll-up goes to Complete instead.
    /// </summary>
    void Rearm()
    {
        if (actionSpringRolls != null) actionSpringRolls.bEnabled = true;
    }
}
