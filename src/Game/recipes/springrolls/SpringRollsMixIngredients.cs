using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// "SpringRollsMixIngredients": water, flour and salt go into the bowl one after another, then the child stirs the
/// batter smooth with the whisk or, once it is unlocked by a video, the electric hand mixer. The hand mixer's unlock
/// (<see cref="GameData.unlockedItems"/> entry 1) lasts for the run.
/// </summary>
public sealed class SpringRollsMixIngredients : Behaviour
{
    public const string MixerHolderPath = "Canvas/" + SpringRollsMixIngredientsStage.BowlHolder + "/BowlAnimationHolder/MixerHolder";
    public const string HandMixerLockPath = "Canvas/" + SpringRollsMixIngredientsStage.ToolPanel + "/" + SpringRollsMixIngredientsStage.HandMixer + "/Lock";
    public const int HandMixerEntry = 1;

    /// <summary>Mixing units a second with each tool; five units make the batter.</summary>
    public const float HandMixerRate = 0.3f, WhiskRate = 0.5f;

    public const string BowlWater = "Water", BowlFlour = "InsertFlour", BowlEnd = "EndMixing";

    public readonly StepScene step;

    public Animator? animBowl;
    public float mixingTime;
    public Sprite[] mixingDoughSprites = [];
    public int mixingPhase;
    public Image? imgDough;
    public SceneObject? MixIngredientdHolder;
    public SceneObject? DoughHolder;
    public SceneObject? MixerHolder;
    public int CompletedActionNo;
    public CanvasGroup? cgMixerHolder;
    public bool bShowMixerTutorial = true;

    public SpringRollsMixIngredients() => step = new StepScene(this, new StepSceneSettings
    {
        Scene = RecipeChains.SpringRollsMixIngredients,
        FirstPhase = new DragGates(0, true),
        DirectNext = true,
    });

    protected override void Start() => StartRoutine(StartUp());

    IEnumerator StartUp()
    {
        step.Prepare();
        BlockClicks.Instance?.SetBlockAllDelay(1f, false);
        Mixer.bEnabled = false;
        Mixer.bMixBowl = false;
        yield return Wait.Seconds(1f);

        DragItem.OneItemEnabledNo = 1;
        DoughHolder?.SetActive(false);
        MixerHolder = SceneObject.Find(MixerHolderPath) ?? MixerHolder;
        if (GameData.unlockedItems[HandMixerEntry] == 1) UnlockHandMixer();
        cgMixerHolder?.Object.SetActive(false);
        step.ShowScene();
        EscapeButtonManager.AddEscapeButonFunction(nameof(ButtonHomeClicked));
        yield return Wait.Seconds(1f);
        TutorialHints.Show(0);
    }

    /// <summary>The ingredients' messages: the water pitcher's, the flour's and the salt's.</summary>
    public void NextPhase(string gameStatePhase)
    {
        TutorialHints.Stop();
        switch (gameStatePhase)
        {
            case "PitcherFillMold":
                StartRoutine(nameof(WaitNextPhase), 1);
                break;
            case "PitcherFillMoldEnd":
                DragItem.OneItemEnabledNo = 2;
                TutorialHints.Show(1);
                break;
            case "Flour":
                StartRoutine(nameof(WaitNextPhase), 2);
                break;
            case "FlourEnd":
                DragItem.OneItemEnabledNo = 3;
                TutorialHints.Show(2);
                break;
            case "Salt":
                TutorialHints.Show(3);
                StartRoutine(nameof(WaitNextPhase), 3);
                break;
        }
    }

    IEnumerator WaitNextPhase(int phase)
    {
        yield return null;
        switch (phase)
        {
            case 1:
                yield return Wait.Seconds(0.5f);
                SoundCalls.StopAndPlay(s => s.WaterSound);
                yield return Wait.Seconds(0.5f);
                animBowl?.Play(BowlWater);
                break;
            case 2:
                yield return Wait.Seconds(1.3f);
                animBowl?.Play(BowlFlour);
                SoundCalls.StopAndPlay(s => s.SugarSound);
                break;
            case 3:
                yield return Wait.Seconds(0.8f);
                yield return Wait.Seconds(1.5f);
                DragItem.OneItemEnabledNo = 0;
                Mixer.bEnabled = true;
                mixingPhase = 1;
                DoughHolder?.SetActive(true);
                yield return FadeInTools();
                break;
        }
    }

    IEnumerator FadeInTools()
    {
        if (cgMixerHolder == null) yield break;
        cgMixerHolder.Object.SetActive(true);
        cgMixerHolder.Alpha = 0f;
        float alpha = Time.DeltaTime * 3f;
        while (true)
        {
            cgMixerHolder.Alpha = alpha;
            if (alpha >= 1f) yield break;
            alpha += Time.DeltaTime * 3f;
            yield return null;
        }
    }

    /// <summary>Each frame a tool mixes in, the batter fades in, turns and grows smoother, up to five mixing units.</summary>
    protected override void Update()
    {
        bool hand = Mixer.bHandMixer;
        if (!Mixer.bMixBowl)
        {
            if (mixingPhase > 0 || mixingPhase == -1) SoundCalls.Stop(s => hand ? s.MixerSound2 : s.MixerSound);
            return;
        }
        Log.Debug("bMixBowl   " + mixingPhase);
        if (mixingPhase == 1 && imgDough != null) imgDough.Color = Color.White.WithAlpha(Math.Clamp(mixingTime, 0f, 1f));
        mixingTime += Time.DeltaTime * (hand ? HandMixerRate : WhiskRate);
        if (imgDough != null) imgDough.Transform.LocalEulerZ += Time.DeltaTime * 120f;
        if (bShowMixerTutorial)
        {
            TutorialHints.Stop();
            bShowMixerTutorial = false;
        }
        SoundCalls.Play(s => hand ? s.MixerSound2 : s.MixerSound);
        // Past the end (phase −1) there is no picture to take: the batter is done.
        if (mixingPhase >= 0 && mixingTime > mixingPhase) NextMixingStage();
        if (!hand) Mixer.bMixBowl = false;
    }

    void NextMixingStage()
    {
        if (imgDough != null && mixingPhase < mixingDoughSprites.Length) imgDough.Sprite = mixingDoughSprites[mixingPhase];
        mixingPhase = (int)MathF.Floor(mixingTime);
        // Compared as thresholds, so a long frame that skips a stage still clears the bowl and ends the mixing.
        if (mixingPhase >= 2) MixIngredientdHolder?.SetActive(false);
        if (mixingPhase < 5) return;
        CompletedActionNo++;
        SoundCalls.Play(s => s.ActionCompleted);
        mixingPhase = -1;
        Log.Debug("Kraj");
        StartRoutine(nameof(EndMixing));
    }

    IEnumerator EndMixing()
    {
        StepScene.Block(true);
        var tool = MixerHolder is { ChildCount: > 0 } holder ? holder.GetChild(0).GetComponent<Mixer>() : null;
        if (tool != null) tool.EndMixing();
        else
        {
            Mixer.bEnabled = false;
            Mixer.bMixBowl = false;
        }
        yield return Wait.Seconds(1f);
        animBowl?.Play(BowlEnd, 0f);
        step.Celebrate();
        yield return Wait.Seconds(1f);
        step.animButtonNext?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        StepScene.Block(false);
    }

    /// <summary>A tap on the locked hand mixer offers the video, once the tools may be used.</summary>
    public void LockedItemClick()
    {
        if (Mixer.bEnabled && GameData.unlockedItems[HandMixerEntry] == 0) WatchVideoPopUp.instance?.ShowPopUpWatchVideo();
    }

    /// <summary>The video was watched: the hand mixer is free for the rest of the run.</summary>
    public void UnlockItem()
    {
        GameData.unlockedItems[HandMixerEntry] = 1;
        UnlockHandMixer();
    }

    void UnlockHandMixer()
    {
        if (SceneObject.Find(HandMixerLockPath) is not { } padlock || padlock.Parent is not { } mixer) return;
        if (mixer.GetComponent<Mixer>() is { } tool) tool.Enabled = true;
        SceneObject.Destroy(mixer.GetComponent<Button>());
        padlock.SetActive(false);
    }

    public void ButtonHomeClicked() => step.ButtonHomeClicked();

    public void ButtonHomeYesClicked() => step.ButtonHomeYesClicked();

    public void ButtonHomeNoClicked() => step.ButtonHomeNoClicked();

    public void ButtonNextClicked() => step.ButtonNextClicked();
}
