using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// "FrySpringRolls": the child plugs the fryer in and switches it on; the oil heats, the basket lowers the three rolls
/// into it, and they turn golden and then dark. Switched off while golden, the rolls are carried onto the tray and
/// Next leads on; too early or too late, only Replay is offered. While the rolls fry, a pause of the game keeps the
/// scene's own pause pop-up up until the child goes on.
/// </summary>
public sealed partial class FrySpringRollsScene : StepController
{
    public const string RiseTemperature = "RiseTemperature", FryingProgress = "FryingProgress", Default = "default";
    public const string NetShow = "Show", NetRemove = "Remove", NetHide = "Hide", TrayShow = "ShowTray2", TrayEnd = "EndAnim";

    /// <summary>Where the result changes: fried from this frying progress on, burned from the second.</summary>
    public const float FriedFrom = 0.3f, BurnedFrom = 0.75f;

    public SceneObject? ButtonReplay, ButtonNext;
    /// <summary>
    /// The temperature and progress animators do not run by themselves: StartUp sets their speed to
    /// 0, and Update places them at the clocks' values.
    /// </summary>
    public Animator? animFryerNet, animTemperatureInd, animProgress, animEndMenu, animTray;
    /// <summary>
    /// The raw pictures also carry the RawSpringRoll components, so these objects must survive the
    /// change of look.
    /// </summary>
    public List<Image> ImgRawSpringRolls = [], ImgFriedSpringRolls = [];
    public Color BurnedColor = new(0.42f, 0.25f, 0.14f);
    public List<SceneObject> SpringRollsEndPos = [];
    /// <summary>The switch; child 0 is its "on" picture, child 1 its "off" picture.</summary>
    public Button? ButtonFryer;
    /// <summary>
    /// Rolls that have landed on the tray, counted by NextPhase.
    /// </summary>
    public int springRollsColectedCount;
    /// <summary>
    /// The first two light up as the oil passes 0.3 and 0.7 of its heat, the third when the frying
    /// begins.
    /// </summary>
    public ParticleEffect? psFrying1, psFrying2, psFrying3;
    /// <summary>
    /// True from the end of InsertInOil until FryingDone. The pause handling reads it too, to
    /// decide whether the pause pop-up is shown and which continue event unfreezes the scene.
    /// </summary>
    public bool bFrying;
    /// <summary>
    /// Share of the frying clock per second: at 0.1 the rolls turn golden after 3 s, burn from 7.5
    /// s, and the frying ends by itself at 10 s.
    /// </summary>
    public float fryingSpeed = 0.1f;
    public float normalisedFryingTime;
    /// <summary>
    /// Rises by 0.2 a second while the fryer is on, so a cold fryer needs 5 s, and falls by 0.1 a
    /// second once it is off.
    /// </summary>
    public float normalisedHeatingTime;
    /// <summary>
    /// True while the rolls count as golden: set at FriedFrom and cleared at BurnedFrom, so each
    /// colour change starts once.
    /// </summary>
    public bool bChangeImage;
    public SceneObject? Cable;
    public bool bFryerOn;
    /// <summary>
    /// Entry 0 is the failure text; entries 1 and 2 are the success texts.
    /// </summary>
    public Sprite[] endMessagesSprtes = [];
    public Image? imageEndMessage;
    public SceneObject? PopUpPause;

    /// <summary>Picks the success text; replaceable so a test can fix the choice.</summary>
    public Random Dice = new();

    public FrySpringRollsScene()
    {
        SceneName = RecipeChains.FrySpringRolls;
        FirstPhase = new DragGates(-1, true);
        LogLoadNext = true;
        ResetDragGateOnNext = true;
        ResetDragGateOnHome = true;
    }

    protected override IEnumerator StartUp()
    {
        Subscribe();
        RawSpringRoll.bEnabled = false;
        animEndMenu?.Object.SetActive(false);
        Prepare();
        BlockClicks.Instance?.SetBlockAllDelay(1f, false);
        SetSwitchUsable(false);
        animTray?.Object.SetActive(false);
        yield return Wait.Seconds(1f);

        yield return Motion.WhilePaused();
        foreach (var roll in Rolls) roll.TargetPoint = [.. SpringRollsEndPos];
        if (animTemperatureInd != null) animTemperatureInd.Speed = 0f;
        if (animProgress != null) animProgress.Speed = 0f;
        ShowScene();
        RegisterBackKey();
        TutorialHints.Show(0);
    }

    IEnumerable<RawSpringRoll> Rolls => ImgRawSpringRolls.Select(i => i.GetComponent<RawSpringRoll>()).OfType<RawSpringRoll>();

    /// <summary>Heating and frying, in game time, standing still while the game is paused.</summary>
    protected override void Update()
    {
        if (GlobalVariables.bPauseGame) return;
        float dt = Time.DeltaTime;
        if (bFryerOn && normalisedHeatingTime < 1f)
        {
            animTemperatureInd?.Play(RiseTemperature, normalisedHeatingTime);
            normalisedHeatingTime += dt * 0.2f;
            // The heat has just reached 1, so this branch is not entered again and the basket is
            // lowered once.
            if (normalisedHeatingTime >= 1f) StartRoutine(nameof(InsertInOil));
            if (normalisedHeatingTime > 0.3f) Light(psFrying1);
            if (normalisedHeatingTime > 0.7f) Light(psFrying2);
        }
        else if (!bFryerOn && normalisedHeatingTime > 0f)
        {
            // The clamp ends the cooling at exactly 0, where this branch stops being taken.
            normalisedHeatingTime = Math.Max(normalisedHeatingTime - dt * 0.1f, 0f);
            animTemperatureInd?.Play(RiseTemperature, normalisedHeatingTime);
        }
        if (bFrying) Fry(dt);
    }

    static void Light(ParticleEffect? effect)
    {
        // Called on each frame above the threshold, so an effect that is already active is left
        // alone.
        if (effect != null && !effect.Object.ActiveSelf) effect.Object.SetActive(true);
    }

    void Fry(float dt)
    {
        float f = normalisedFryingTime += dt * fryingSpeed;
        // The last step can carry the clock past 1, which the animation must not see.
        animProgress?.Play(FryingProgress, Math.Min(f, 1f));
        // The upper bound matters after burning: bChangeImage is false again by then, and without
        // the bound the golden change would start a second time.
        if (!bChangeImage && f >= FriedFrom && f < BurnedFrom)
        {
            bChangeImage = true;
            StartRoutine(nameof(ChangeSpritesFried));
            TutorialHints.Show(2);
        }
        if (bChangeImage && f >= BurnedFrom)
        {
            bChangeImage = false;
            StartRoutine(nameof(ChangeSpritesBurned));
        }
        // At 1 the fryer switches itself off, much as if the child had tapped the switch.
        if (f < 1f) return;
        Log.Debug("BURNED");
        ShowSwitch(on: false);
        SetSwitchUsable(false);
        bFryerOn = false;
        if (bFrying) StartRoutine(nameof(FryingDone));
        StopFryingEffects();
    }

    /// <summary>The switch: off to on starts the heating, on to off ends the frying.</summary>
    public void ButtonFryerClicked()
    {
        if (bFryerOn)
        {
            ShowSwitch(on: false);
            SetSwitchUsable(false);
            bFryerOn = false;
            if (bFrying) StartRoutine(nameof(FryingDone));
            StopFryingEffects();
            SoundCalls.Play(s => s.OnOffSound);
            SoundCalls.Stop(s => s.FryingSound);
            SoundCalls.Stop(s => s.FryingSound2);
        }
        else
        {
            ShowSwitch(on: true);
            SetSwitchUsable(false);
            bFryerOn = true;
            SoundCalls.Play(s => s.OnOffSound);
            SoundCalls.Play(s => s.FryingSound);
        }
        // Nothing to press until the oil is hot, or until the outcome shows: no hand comes back meanwhile.
        TutorialHints.End();
    }

    void ShowSwitch(bool on)
    {
        // Without both pictures there is nothing to swap, and asking for a missing child is
        // avoided.
        if (ButtonFryer == null || ButtonFryer.Object.ChildCount < 2) return;
        ButtonFryer.Object.GetChild(0).SetActive(on);
        ButtonFryer.Object.GetChild(1).SetActive(!on);
    }

    void SetSwitchUsable(bool usable)
    {
        if (ButtonFryer != null) ButtonFryer.Interactable = usable;
    }

    IEnumerable<ParticleEffect> FryingEffects => new[] { psFrying1, psFrying2, psFrying3 }.OfType<ParticleEffect>();

    void StopFryingEffects()
    {
        foreach (var effect in FryingEffects) effect.Stop();
    }

    IEnumerator InsertInOil()
    {
        SetSwitchUsable(false);
        yield return Wait.Seconds(1f);
        yield return Motion.WhilePaused();
        animFryerNet?.Play(NetShow, 0f);
        yield return Wait.Seconds(2f);
        yield return Motion.WhilePaused();
        bFrying = true;
        SetSwitchUsable(true);
        if (psFrying3 != null)
        {
            psFrying3.Object.SetActive(true);
            psFrying3.Play();
        }
        SoundCalls.Play(s => s.FryingSound2);
    }

    IEnumerator ChangeSpritesFried()
    {
        foreach (var fried in ImgFriedSpringRolls)
        {
            fried.Color = Color.White.WithAlpha(0f);
            fried.Object.SetActive(true);
        }
        yield return Motion.PerFrame(2f, p =>
        {
            float shown = Motion.Clamp01(p);
            foreach (var fried in ImgFriedSpringRolls) fried.Color = Color.White.WithAlpha(shown);
            foreach (var raw in ImgRawSpringRolls) raw.Color = Color.White.WithAlpha(1f - shown);
        });
        yield return null;
        // The rolls stay: they are carried to the tray later; only their raw look goes.
        foreach (var raw in ImgRawSpringRolls) raw.Enabled = false;
        foreach (var fried in ImgFriedSpringRolls) fried.Color = Color.White;
    }

    IEnumerator ChangeSpritesBurned()
    {
        yield return Motion.PerFrame(2f, p =>
        {
            foreach (var fried in ImgFriedSpringRolls) fried.Color = Color.Lerp(Color.White, BurnedColor, Motion.Clamp01(p));
        });
        yield return null;
        foreach (var fried in ImgFriedSpringRolls) fried.Color = BurnedColor;
    }

    IEnumerator FryingDone()
    {
        if (animProgress != null) animProgress.Enabled = false;
        bFrying = false;
        SetSwitchUsable(false);
        yield return Wait.Seconds(1f);
        yield return Motion.WhilePaused();
        animFryerNet?.Play(NetRemove, 0f);
        yield return Wait.Seconds(1f);
        yield return Motion.WhilePaused();
        animTray?.Object.SetActive(true);
        float f = normalisedFryingTime;
        if (f > FriedFrom && f < BurnedFrom)
        {
            SoundCalls.Play(s => s.ActionCompleted);
            animTray?.Play(TrayShow);
            foreach (var roll in Rolls) roll.SetFryerStartPostionAndScale();
            RawSpringRoll.bEnabled = true;
            ShowResult(1 + Dice.Next(2));
            TutorialHints.Show(3);
            yield return Wait.Seconds(2.5f);
            yield return Motion.WhilePaused();
            animEndMenu?.Object.SetActive(false);
        }
        else
        {
            // Burned or still pale: a gentle "try again", with no jingle or sparkles beside the failure card.
            SoundCalls.Play(s => s.ActionFailedSound);
            SoundCalls.Stop(s => s.FryingSound);
            SoundCalls.Stop(s => s.FryingSound2);
            TutorialHints.Stop();
            Log.Debug(f >= BurnedFrom ? "ZAGORELO" : "NIJE PECENO");
            ShowResult(0);
            yield return Wait.Seconds(2.5f);
            yield return Motion.WhilePaused();
            animEndMenu?.Object.SetActive(false);
            ShowEndButtons(replay: true);
            TutorialHints.Show(4);
        }
    }

    void ShowResult(int message)
    {
        animEndMenu?.Object.SetActive(true);
        animEndMenu?.Play(Default);
        // An index beyond the array leaves the picture that was there before.
        if (imageEndMessage != null && message < endMessagesSprtes.Length) imageEndMessage.Sprite = endMessagesSprtes[message];
    }

    /// <summary>The end buttons: Replay alone after a failed frying, otherwise the holder as it is laid out, with Next.</summary>
    void ShowEndButtons(bool replay)
    {
        animButtonNext?.SetActive(true);
        if (!replay) return;
        ButtonReplay?.SetActive(true);
        ButtonNext?.SetActive(false);
    }

    /// <summary>"Plug" from the plug; "SpringRoll" from each roll that lands on the tray.</summary>
    public void NextPhase(string gameStatePhase)
    {
        if (gameStatePhase == "Plug") StartRoutine(nameof(CNextPhase), 1);
        else if (gameStatePhase == RawSpringRoll.PlacedToken && springRollsColectedCount++ == 2) StartRoutine(nameof(CNextPhase), 10);
        else if (gameStatePhase == RawSpringRoll.PlacedToken) TutorialHints.MoveStart(3, Rolls.FirstOrDefault(roll => !roll.bIskoriscen)?.Object);
    }

    IEnumerator CNextPhase(int phase)
    {
        switch (phase)
        {
            case 1:
                Log.Debug("PLUG");
                TutorialHints.Stop();
                if (Cable != null)
                {
                    var cable = Cable.Transform;
                    var from = cable.LocalPosition;
                    yield return Motion.PerFrame(2f, t => cable.LocalPosition = Vector3.Lerp(from, Vector3.Zero, Motion.Clamp01(t)));
                    cable.LocalPosition = Vector3.Zero;
                }
                yield return Wait.Seconds(0.1f);
                yield return Motion.WhilePaused();
                SetSwitchUsable(true);
                TutorialHints.Show(1);
                break;
            case 10:
                animTray?.Play(TrayEnd);
                yield return Wait.Seconds(0.5f);
                yield return Motion.WhilePaused();
                animFryerNet?.Play(NetHide, 0f);
                yield return Wait.Seconds(1f);
                yield return Motion.WhilePaused();
                Celebrate();
                yield return Wait.Seconds(2f);
                yield return Motion.WhilePaused();
                ShowEndButtons(replay: false);
                break;
        }
    }

    /// <summary>Fries again from a cold fryer: the scene is loaded anew. No interstitial is offered.</summary>
    public void ButtonReplayClicked()
    {
        // Leaving: the back key no longer opens the Home dialog behind the closing cover.
        if (!StartLeaving()) return;
        TutorialHints.Stop();
        Block(true);
        LevelTransition.Instance?.HideSceneAndLoadNext(RecipeChains.FrySpringRolls);
        SoundCalls.ButtonClick();
    }
}
