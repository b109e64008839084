using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// What the two mixing scenes (the fortune-cookie dough, the spring-roll batter) do alike once the ingredients are in:
/// the dough fades in, turns and grows smoother in every frame a tool mixes, the tool goes home when it is done, and
/// the padlocked electric hand mixer is offered for a video and freed for the rest of the run.
/// </summary>
public abstract class DoughMixingScene : StepController
{
    /// <summary>Mixing units a second with each tool; five units make the dough.</summary>
    public const float HandMixerRate = 0.3f, WhiskRate = 0.5f;

    /// <summary>Mixing units that make the dough.</summary>
    public const int MixingDone = 5;

    public const string BowlEnd = "EndMixing";
    public const string BowlWater = "Water", BowlFlour = "InsertFlour";

    public Animator? animBowl;
    public float mixingTime;
    readonly MovementClock stirring = new();
    public Sprite[] mixingDoughSprites = [];
    /// <summary>0 before mixing is allowed, 1 to 4 while mixing, −1 when the dough is done.</summary>
    public int mixingPhase;

    int loggedMixingPhase = int.MinValue;
    public Image? imgDough;
    /// <summary>The dough's tint: its flavour's colour, or white.</summary>
    public Color imgDoughColor = Color.White;
    public SceneObject? MixIngredientdHolder;
    public SceneObject? DoughHolder;
    public SceneObject? MixerHolder;
    public int CompletedActionNo;
    public CanvasGroup? cgMixerHolder;
    /// <summary>The mixing hint is still showing; it goes at the first mixing frame.</summary>
    public bool bShowMixerTutorial = true;

    /// <summary>The hand mixer's entry of <see cref="GameData.unlockedItems"/>.</summary>
    protected abstract int MixerEntry { get; }

    /// <summary>The path of the padlock on the hand mixer.</summary>
    protected abstract string MixerLockPath { get; }

    /// <summary>The path of the holder the mixing tool is put in.</summary>
    protected abstract string ToolHolderPath { get; }

    /// <summary>What the scene sets up before the step scene is prepared.</summary>
    protected virtual void BeforePrepare() { }

    /// <summary>What the scene sets up, a second in, before it is shown.</summary>
    protected virtual void BeforeShow() { }

    protected override IEnumerator StartUp()
    {
        BeforePrepare();
        Prepare();
        BlockClicks.Instance?.SetBlockAllDelay(1f, false);
        Mixer.bEnabled = false;
        Mixer.bMixBowl = false;
        yield return Wait.Seconds(1f);

        DragItem.OneItemEnabledNo = 1;
        DoughHolder?.SetActive(false);
        MixerHolder = SceneObject.Find(ToolHolderPath) ?? MixerHolder;
        BeforeShow();
        ShowScene();
        RegisterBackKey();
        yield return Wait.Seconds(1f);
        TutorialHints.Show(0);
    }

    /// <summary>The pitcher pours: the water sound, then the water in the bowl.</summary>
    protected IEnumerator PourWater()
    {
        yield return Wait.Seconds(0.5f);
        SoundCalls.StopAndPlay(s => s.WaterSound);
        yield return Wait.Seconds(0.5f);
        animBowl?.Play(BowlWater);
    }

    /// <summary>The flour goes into the bowl with its sound.</summary>
    protected IEnumerator PourFlour()
    {
        yield return Wait.Seconds(1.3f);
        animBowl?.Play(BowlFlour);
        SoundCalls.StopAndPlay(s => s.SugarSound);
    }

    /// <summary>The end of the mixing: the Next button comes a second after the celebration.</summary>
    protected virtual void ShowNext() => animButtonNext?.SetActive(true);

    /// <summary>The tool panel fades in over a third of a second.</summary>
    protected IEnumerator FadeInTools()
    {
        if (cgMixerHolder == null) yield break;
        cgMixerHolder.Object.SetActive(true);
        cgMixerHolder.Alpha = 0f;
        for (float alpha = Time.DeltaTime * 3f; ; alpha += Time.DeltaTime * 3f)
        {
            cgMixerHolder.Alpha = Math.Min(alpha, 1f);
            if (alpha >= 1f) yield break;
            yield return null;
        }
    }

    /// <summary>Each frame a tool mixes in, the dough fades in, turns and grows smoother, up to five mixing units.</summary>
    protected override void Update()
    {
        bool hand = Mixer.bHandMixer;
        // A finished dough is mixed no more, even by a tool still moving in the bowl after the end.
        if (!Mixer.bMixBowl || mixingPhase == -1)
        {
            if (mixingPhase > 0 || mixingPhase == -1) SoundCalls.Stop(s => hand ? s.MixerSound2 : s.MixerSound);
            if (!hand) Mixer.bMixBowl = false;
            return;
        }
        // Once a change, not once a frame: a long mixing would otherwise fill the log.
        if (mixingPhase != loggedMixingPhase) Log.Debug("bMixBowl   " + mixingPhase);
        loggedMixingPhase = mixingPhase;
        if (mixingPhase == 1 && imgDough != null) imgDough.Color = imgDoughColor.WithAlpha(Math.Clamp(mixingTime, 0f, 1f));
        // The electric mixer mixes all the time it is in the bowl; a hand tool by the time it is moved.
        float mixed = hand ? Time.DeltaTime : stirring.Moved();
        mixingTime += mixed * (hand ? HandMixerRate : WhiskRate);
        if (imgDough != null) imgDough.Transform.LocalEulerZ += mixed * 120f;
        if (bShowMixerTutorial)
        {
            TutorialHints.Stop();
            bShowMixerTutorial = false;
        }
        SoundCalls.Play(s => hand ? s.MixerSound2 : s.MixerSound);
        // Once the dough is done (phase −1) there is no stage left to reach.
        if (mixingPhase >= 0 && mixingTime > mixingPhase) NextMixingStage();
        if (!hand) Mixer.bMixBowl = false;
    }

    void NextMixingStage()
    {
        if (imgDough != null && mixingPhase < mixingDoughSprites.Length) imgDough.Sprite = mixingDoughSprites[mixingPhase];
        mixingPhase = (int)MathF.Floor(mixingTime);
        // Thresholds rather than exact stages, so that a long frame that skips one still clears the bowl and ends the mixing.
        if (mixingPhase >= 2) MixIngredientdHolder?.SetActive(false);
        if (mixingPhase < MixingDone) return;
        CompletedActionNo++;
        SoundCalls.Play(s => s.ActionCompleted);
        mixingPhase = -1;
        Log.Debug("Kraj");
        StartRoutine(nameof(EndMixing));
    }

    IEnumerator EndMixing()
    {
        Block(true);
        // The tool is found by what it is: the tutorial hand's markers share the holder.
        if (MixerHolder?.GetComponentInChildren<Mixer>() is { } tool) tool.EndMixing();
        else
        {
            Mixer.bEnabled = false;
            Mixer.bMixBowl = false;
        }
        yield return Wait.Seconds(1f);
        animBowl?.Play(BowlEnd, 0f);
        Celebrate();
        yield return Wait.Seconds(1f);
        ShowNext();
        yield return Wait.Seconds(0.5f);
        Block(false);
    }

    /// <summary>A tap on the locked hand mixer offers the video, once the tools may be used.</summary>
    public void LockedItemClick()
    {
        if (Mixer.bEnabled && GameData.unlockedItems[MixerEntry] == 0) WatchVideoPopUp.instance?.ShowPopUpWatchVideo();
    }

    /// <summary>The video was watched: the hand mixer is free for the rest of the run.</summary>
    public void UnlockItem()
    {
        GameData.unlockedItems[MixerEntry] = 1;
        UnlockHandMixer();
    }

    /// <summary>Frees the hand mixer: draggable, its padlock and the video offer gone.</summary>
    protected void UnlockHandMixer()
    {
        if (SceneObject.Find(MixerLockPath) is not { } padlock || padlock.Parent is not { } mixer) return;
        if (mixer.GetComponent<Mixer>() is { } tool) tool.Enabled = true;
        if (mixer.GetComponent<Button>() is { } offer) SceneObject.Destroy(offer);
        padlock.SetActive(false);
    }
}
