/*
 * Runs the noodle-cooking step as a state machine driven by the integer phase. Used items report
 * through NextPhase, menu picks through ScrollMenuButtonClicked and finished stirring through
 * Update; each starts CNextPhase, which plays the step for the current phase and moves the number
 * on. The steps are coroutines, so a phase can last for seconds while Update keeps running beside
 * it. Stirring is shared with Mixer through its static flags, cleared at start-up, switched on
 * once the spatula has arrived and cleared again for serving. CookNoodlesStage fills the object
 * fields, and several steps use them without a null check.
 */
using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Noodles;

/// <summary>
/// "CookNoodles": oil into the wok, the stove on, the boiled noodles tipped in from the plate, one meat and two
/// vegetables from the menu, salt, pepper and soy sauce from the shelf, then stirring with the spatula until the bar is
/// full; the dish is served onto the plate, brought to the middle, and photographed for the eating scene.
/// </summary>
public sealed class CookNoodlesScene : StepController
{
    /// <summary>Stirring progress needed, in stirring units (half a unit per second of stirring).</summary>
    public const float MixingDone = 5f;

    /// <summary>
    /// Height added to the spatula's arc as it flies in, in world units like the positions it
    /// travels between.
    /// </summary>
    static readonly Vector3 Lift = new(0f, 2f, 0f);
    /// <summary>
    /// The plate waits to the left of the wok, so a negative, clockwise angle tips it towards the
    /// wok.
    /// </summary>
    static readonly Quaternion Tilted = Motion.AboutZ(-40f);

    /// <summary>
    /// The meat group serves the pick in phase 3, the vegetable group both picks in phases 5 and 7.
    /// </summary>
    public ScrollMenuGroup? smgMeat, smgVegetables;
    public ScrollMenu? scrollMenu;
    public ItemsColors? noodleColors;
    public Image? oilFryingPan;
    /// <summary>
    /// The outer holder of the wok's content. Serving moves this one to the plate, while stirring
    /// turns only MixTurn inside it.
    /// </summary>
    public SceneObject? MixHolder;
    /// <summary>Inside <see cref="MixHolder"/>, in the wok's squashed plane: the content that turns while stirring, so it turns flat.</summary>
    public SceneObject? MixTurn;
    public SceneObject? Plate;
    public SceneObject? PlateEndPos;
    public SceneObject? NoodlesEndPos;
    public SceneObject? noodlesPlate;
    public Image? imgMeat, imgVegetables1, imgVegetables2;
    public SceneObject? MeatStartPos, MeatEndPos, Vegetables1StartPos, Vegetables1EndPos, Vegetables2StartPos, Vegetables2EndPos;
    public SceneObject? smokeParticles;
    public ItemAction? ButtonStove;
    public ProgressBar? progressBar;
    /// <summary>
    /// 0 oil, 1 stove, 2 noodles; 3, 5 and 7 wait for a menu pick and 4, 6 and 8 drop it in; 9
    /// salt, 10 pepper, 11 soy sauce, 12 spatula arriving, 13 stirring, 14 and 15 serving.
    /// </summary>
    public int phase;
    /// <summary>
    /// Stays 0 until the spatula is in place, then 1; Update stops the mixer sound in idle frames
    /// only when this is not 0.
    /// </summary>
    public int mixingPhase;
    /// <summary>
    /// Stirring so far in stirring units, not seconds: 5 units take about ten seconds of stirring.
    /// </summary>
    public float mixingTime;
    readonly MovementClock stirring = new();
    public Animator? animIngredients;
    public Image? imgSoySauce;
    public SceneObject? Spatula;
    public SceneObject? SpatulaStartPos, SpatulaEndPos, SpatulaEndAnimPos;
    public Animator? EndGameAnim;
    /// <summary>
    /// The copies in the photo corner. The noodles get their colour at start-up, the other three
    /// their pictures just before the photo.
    /// </summary>
    public Image? imgNoodlesSC, imgVegetablesSC, imgVegetables2SC, imgMeatSC;
    public bool bStopMixingTut;

    public CookNoodlesScene()
    {
        SceneName = RecipeChains.CookNoodles;
        FirstPhase = DragGates.Open;
        LoopingSounds = [s => s.FryingSound, s => s.FryingSound2];
        LogLoadNext = true;
        ResetDragGateOnNext = true;
        ResetDragGateOnHome = true;
    }

    /// <summary>
    /// Hides what later steps bring in before ShowScene, so nothing flashes up early. The serving
    /// animator is disabled too, because its clip moves the plate and the wok, which the steps
    /// place themselves until Serve.
    /// </summary>
    protected override IEnumerator StartUp()
    {
        scrollMenu?.Object.SetActive(false);
        var colour = NoodleMenus.NoodleColor(GameData.selectedColor, noodleColors);
        if (noodlesPlate?.GetComponent<Image>() is { } noodles) noodles.Color = colour;
        if (imgNoodlesSC != null) imgNoodlesSC.Color = colour;
        if (EndGameAnim != null) EndGameAnim.Enabled = false;
        foreach (var hidden in new[] { Spatula, animIngredients?.Object, imgSoySauce?.Object, imgMeat?.Object, imgVegetables1?.Object,
                     imgVegetables2?.Object, progressBar?.Object, Plate, oilFryingPan?.Object })
            hidden?.SetActive(false);
        // The mixing flags are app-wide: a tool left in a bowl elsewhere must not stir these noodles before the spatula comes.
        Mixer.bEnabled = false;
        Mixer.bMixBowl = false;
        Prepare();
        yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.1f);
        ShowScene();
        yield return Wait.Seconds(0.1f);
        Ready();
        DragItem.OneItemEnabledNo = -1;
        // The mixer sound is not among LoopingSounds, so it is registered here to stop when the
        // scene is left.
        if (SoundManager.Instance is { MixerSound: { } mixer } sounds) sounds.listStopSoundOnExit.Add(mixer);
    }

    /// <summary>"Oil", "StoveOn", "PlateNoodles", "Salt" and "SoySauce" move the scene on; other tokens are ignored.</summary>
    public void NextPhase(string token)
    {
        // The token only decides whether to go on; phase picks the step. Salt and pepper both send
        // "Salt" and are told apart by phase 9 or 10.
        if (token is "Oil" or "StoveOn" or "PlateNoodles" or "Salt" or "SoySauce") StartRoutine(CNextPhase());
    }

    /// <summary>An ingredient picked from the menu: the meat first, then two vegetables (the same one twice is fine).</summary>
    public void ScrollMenuButtonClicked(int item)
    {
        var (image, group) = phase switch
        {
            3 => (imgMeat, smgMeat),
            5 => (imgVegetables1, smgVegetables),
            7 => (imgVegetables2, smgVegetables),
            _ => (null, null),
        };
        // Outside phases 3, 5 and 7 there is no group, so the click is ignored. Since phase is
        // raised at once, a second quick click lands on an even number and does nothing.
        if (group == null) return;
        // An index outside the group keeps the picture the stage gave the image, and the scene
        // still moves on.
        if (image != null && item >= 0 && item < group.MenuGroupSpritesActive.Length) image.Sprite = group.MenuGroupSpritesActive[item];
        phase++;
        StartRoutine(CNextPhase());
    }

    /// <summary>
    /// Phases without a case (3, 5, 7, 12, 13 and 15) only have their hint stopped.
    /// </summary>
    IEnumerator CNextPhase()
    {
        TutorialHints.Stop();
        switch (phase)
        {
            case 0: yield return Oil(); break;
            case 1: yield return StoveOn(); break;
            case 2: yield return NoodlesIn(); break;
            case 4:
                yield return Ingredient(imgMeat, MeatStartPos, MeatEndPos);
                scrollMenu?.ChangeMenu(1);
                SoundCalls.Play(s => s.ShowItemSound);
                yield return Wait.Seconds(1f);
                Block(false);
                phase = 5;
                TutorialHints.Show(3);
                break;
            case 6:
                yield return Ingredient(imgVegetables1, Vegetables1StartPos, Vegetables1EndPos);
                yield return Wait.Seconds(0.5f);
                Block(false);
                phase = 7;
                TutorialHints.Show(3);
                break;
            case 8:
                yield return Ingredient(imgVegetables2, Vegetables2StartPos, Vegetables2EndPos);
                scrollMenu?.HideMenu();
                yield return Wait.Seconds(1f);
                Block(false);
                phase = 9;
                SoundCalls.Play(s => s.ShowItemSound);
                animIngredients?.Object.SetActive(true);
                animIngredients?.Play(ScrollMenu.ShowState);
                // The numbers are the stage's ItemNo values: 2 salt, 3 pepper, 4 soy sauce. Each
                // seasoning's step enables the next one, which fixes their order.
                DragItem.OneItemEnabledNo = 2;
                TutorialHints.Show(4);
                break;
            case 9:
                TutorialHints.Show(5);
                DragItem.OneItemEnabledNo = 3;
                phase = 10;
                break;
            case 10:
                TutorialHints.Show(6);
                DragItem.OneItemEnabledNo = 4;
                phase = 11;
                break;
            case 11: yield return SoyAndSpatula(); break;
            case 14: yield return Serve(); break;
        }
    }

    IEnumerator Oil()
    {
        var oil = oilFryingPan!;
        oil.Color = Color.White.WithAlpha(0f);
        oil.Object.SetActive(true);
        yield return Motion.PerFrame(0.45f, t => oil.Color = Color.White.WithAlpha(Motion.Clamp01(t)));
        oil.Color = Color.White;
        if (ButtonStove != null) ButtonStove.bEnabled = true;
        phase = 1;
        TutorialHints.Show(1);
    }

    /// <summary>
    /// The plate accepts a tap only after it has flown in, and that tap sends the token for phase
    /// 2.
    /// </summary>
    IEnumerator StoveOn()
    {
        StoveKnobDisplay.Show(ButtonStove, on: true);
        SoundCalls.Play(s => s.FryingSound);
        yield return Wait.Seconds(1f);
        SoundCalls.Play(s => s.ShowItemSound);
        yield return PlateFlights.In(Plate!, PlateEndPos!);
        if (Plate!.GetComponent<ItemAction>() is { } tap) tap.bEnabled = true;
        phase = 2;
        TutorialHints.Show(2);
    }

    IEnumerator NoodlesIn()
    {
        var noodles = noodlesPlate!.Transform;
        var from = noodles.Position;
        var to = NoodlesEndPos!.Transform.Position;
        var plate = Plate!.Transform;
        yield return Motion.PerPhysicsStep(1f, t => plate.Rotation = Motion.Blend(Quaternion.Identity, Tilted, t));
        SoundCalls.Play(s => s.InsertFruit);
        yield return Motion.PerPhysicsStep(1f, t =>
        {
            noodles.Rotation = Motion.Blend(noodles.Rotation, Quaternion.Identity, t);
            // Covers only the first nine tenths of the way; the loop below does the rest once the
            // noodles belong to the wok.
            noodles.Position = Vector3.Lerp(from, to, Motion.Clamp01(0.9f * t));
            // Flattens the heap from the 0.5 it had on the plate to 0.35.
            noodles.LocalScale = new Vector3(1f, 0.5f - 0.15f * Motion.Clamp01(t), 1f);
        });
        SoundCalls.Play(s => s.FryingSound2);
        // Keeping the world position avoids a jump, as from and to are world positions. Index 0
        // puts the noodles beneath the oil film, meat, vegetables and soy sauce, which are
        // children of the same holder.
        noodlesPlate.SetParent(MixTurn, keepWorldPosition: true);
        noodlesPlate.SetSiblingIndex(0);
        for (float t = 0.9f; t < 1f;)
        {
            t += Time.FixedStep;
            noodles.Rotation = Motion.Blend(noodles.Rotation, Quaternion.Identity, t);
            // The last step can carry t past 1; the clamp makes the noodles land exactly on the
            // target.
            noodles.Position = Vector3.Lerp(from, to, Motion.Clamp01(t));
            yield return Wait.PhysicsStep;
        }
        yield return Motion.PerPhysicsStep(1f, t => plate.Rotation = Motion.Blend(plate.Rotation, Quaternion.Identity, t));
        yield return PlateFlights.Out(Plate);
        smokeParticles?.SetActive(true);
        yield return Wait.Seconds(1f);
        scrollMenu?.Object.SetActive(true);
        scrollMenu?.ShowMenu(0);
        SoundCalls.Play(s => s.ShowItemSound);
        phase = 3;
        TutorialHints.Show(3);
    }

    /// <summary>The chosen ingredient comes into view above the wok and drops in as it appears.</summary>
    static IEnumerator Ingredient(Image? image, SceneObject? from, SceneObject? to)
    {
        // Input stays blocked after this returns, even on the early exit for a missing object; the
        // caller must call Block(false).
        Block(true);
        if (image == null || from == null || to == null) yield break;
        image.Color = Color.White.WithAlpha(0f);
        image.Object.SetActive(true);
        var start = from.Transform.Position;
        var end = to.Transform.Position;
        yield return Motion.PerPhysicsStep(1f, t =>
        {
            image.Transform.Position = Vector3.Lerp(start, end, Motion.Clamp01(t));
            image.Color = Color.White.WithAlpha(Motion.Clamp01(t));
        });
        image.Color = Color.White;
    }

    IEnumerator SoyAndSpatula()
    {
        // No item on this stage has number 0, so none of the bottles or shakers matches while the
        // spatula comes in.
        DragItem.OneItemEnabledNo = 0;
        phase = 12;
        var soy = imgSoySauce!;
        soy.Color = Color.White.WithAlpha(0f);
        soy.Object.SetActive(true);
        yield return Motion.PerPhysicsStep(1f, t => soy.Color = Color.White.WithAlpha(Motion.Clamp01(t)));
        soy.Color = Color.White;
        yield return Wait.Seconds(3f);

        var spatula = Spatula!.Transform;
        Spatula.SetActive(true);
        SoundCalls.Play(s => s.ShowItemSound);
        yield return Motion.ArcMove(spatula, SpatulaStartPos!.Transform.Position, SpatulaEndPos!.Transform.Position, Lift, 1f);
        mixingPhase = 1;
        mixingTime = 0f;
        var mixer = Spatula.GetComponent<Mixer>();
        mixer?.Init();
        // Stirring counts from here, a second before phase becomes 13. About half a unit can build
        // up meanwhile, but Update cannot finish the step before 13.
        Mixer.bEnabled = true;
        progressBar?.SetProgress(0f, false);
        progressBar?.Object.SetActive(true);
        yield return Wait.Seconds(1f);
        animIngredients?.Object.SetActive(false);
        phase = 13;
        TutorialHints.Show(7);
    }

    /// <summary>Stirring counts in the frames in which the spatula moves in the wok; the wok's content turns as it does.</summary>
    protected override void Update()
    {
        if (Mixer.bMixBowl)
        {
            float d = (Mixer.bHandMixer ? Time.DeltaTime : stirring.Moved()) * 0.5f;
            mixingTime += d;
            // 180 degrees per unit is a quarter turn per second, so the full 5 units turn the food
            // two and a half times.
            if (MixTurn != null) MixTurn.Transform.LocalRotation *= Motion.AboutZ(d * 180f);
            SoundCalls.Play(s => s.MixerSound);
            if (mixingTime > MixingDone && phase == 13)
            {
                // Raised before the routine starts, so the next frame fails the phase 13 test and
                // serving starts once.
                phase = 14;
                Log.Debug("EndMixing");
                SoundCalls.Stop(s => s.MixerSound);
                StartRoutine(CNextPhase());
            }
            progressBar?.SetProgress(mixingTime / MixingDone, false);
            // Without the hand mixer the flag lasts one frame: it must be set again for the next
            // frame to count.
            if (!Mixer.bHandMixer) Mixer.bMixBowl = false;
            FadeFilms();
            if (!bStopMixingTut) TutorialHints.Stop();
        }
        else if ((mixingPhase > 0 || mixingPhase == -1) && Mixer.bEnabled) SoundCalls.Stop(s => s.MixerSound);
    }

    // The oil and the soy sauce soak into the noodles during the first moments of stirring.
    void FadeFilms()
    {
        // Opacity falls with progress: at 0.25 units it is 0.75, and after about two seconds of
        // stirring the films are gone. Between 1 and 1.2 units they are switched off, and later
        // frames leave them alone.
        if (mixingTime < 1f)
        {
            var faded = Color.White.WithAlpha(1f - mixingTime);
            if (imgSoySauce != null) imgSoySauce.Color = faded;
            if (oilFryingPan != null) oilFryingPan.Color = faded;
        }
        else if (mixingTime < 1.2f)
        {
            imgSoySauce?.Object.SetActive(false);
            oilFryingPan?.Object.SetActive(false);
        }
    }

    IEnumerator Serve()
    {
        SoundCalls.Stop(s => s.FryingSound);
        SoundCalls.Stop(s => s.FryingSound2);
        // The cook turns the stove off before serving: no flame burns under an empty wok.
        StoveKnobDisplay.Show(ButtonStove, on: false);
        phase = 15;
        // With the flag down, Update stops turning the food and adding progress while the dish is
        // served.
        Mixer.bMixBowl = false;
        Mixer.bEnabled = false;
        if (Spatula?.GetComponent<Mixer>() is { } mixer) mixer.Enabled = false;

        var spatula = Spatula!.Transform;
        SpatulaEndPos!.Transform.Position = spatula.Position;
        var from = spatula.Position;
        var to = SpatulaEndAnimPos!.Transform.Position;
        yield return Motion.PerPhysicsStep(3f, t => spatula.Position = Vector3.Lerp(from, to, Motion.Clamp01(t)));

        Spatula.Parent?.SetSiblingIndex(2);
        Plate!.SetActive(true);
        // The plate goes beneath the wok, so the food slides out over it.
        Plate.SetSiblingIndex(0);
        // Three parents up from MixHolder is WokHolder, which comes to the front of the kitchen.
        MixHolder!.Parent?.Parent?.Parent?.SetAsLastSibling();
        if (EndGameAnim != null)
        {
            EndGameAnim.Enabled = true;
            EndGameAnim.Play(CookAnimations.EndAnim);
        }
        yield return Wait.Seconds(CookAnimations.EndLength);

        // Only after the clip has ended, because it finds MixHolder by its path under the wok.
        // From here food and smoke travel and grow with the plate.
        MixHolder.SetParent(Plate, keepWorldPosition: true);
        smokeParticles?.SetParent(Plate, keepWorldPosition: true);
        if (SceneObject.Find(DragItem.ActiveItemHolderName) is { } holder) Plate.SetParent(holder, keepWorldPosition: true);
        if (EndGameAnim != null) EndGameAnim.Enabled = false;
        var plate = Plate.Transform;
        var scale = plate.LocalScale;
        yield return Motion.PerPhysicsStep(1f, t =>
        {
            // Each step closes a share t of the distance still left, so the plate reaches the
            // origin when t reaches 1.
            plate.Position += (Vector3.Zero - plate.Position) * Motion.Clamp01(t);
            plate.LocalScale = Vector3.Lerp(scale, 1.5f * scale, Motion.Clamp01(t));
        });

        Complete();
        // The photo copies still show the stage's default pictures, so the player's picks must be
        // copied before ScreenshotMeal.
        if (imgVegetablesSC != null) imgVegetablesSC.Sprite = imgVegetables1?.Sprite;
        if (imgVegetables2SC != null) imgVegetables2SC.Sprite = imgVegetables2?.Sprite;
        if (imgMeatSC != null) imgMeatSC.Sprite = imgMeat?.Sprite;
        GetComponent<CaptureImage>()?.ScreenshotMeal();
    }
}
