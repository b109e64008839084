/*
 * Yields the input that leads through the home scene to the press on Play. Steps is enumerated
 * lazily, so whether the reward or the rate-us pop-up is up is looked at only when the script gets
 * there. Both are optional; the reward comes first, and each is waited out until it has closed
 * before the script goes on.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Collects the day's reward and says "No Thanks" to rate-us when they come up, then presses Play.</summary>
public static class HomeSceneAutoplay
{
    public const string Scene = SceneNames.HomeScene;

    const string PopUps = StartupStage.CanvasName + "/" + MenuManager.PopUpsName + "/";
    const string Reward = PopUps + DailyRewardStage.Name;
    const string RatePopUp = PopUps + Rate.PopUpName;
    const string NoThanks = RatePopUp + "/" + PopUpStages.BodyPath + "/ButtonNoThanks";
    const string ButtonPlay = StartupStage.CanvasName + "/" + HomeSceneStage.ButtonPlayName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Scenes.Active.Name == Scene && !MenuManager.bFirstLoadMainScene && !Child.ClicksBlocked, what: "the home scene");
        yield return child.Wait(0.6f);
        yield return child.Snap("home");
        if (RewardShown)
        {
            // A normalized time of 1 means the opening animation has played through, so the button
            // is not tapped while the panel is still moving.
            yield return child.WaitUntil(() => RewardAnimator.CurrentStateName == DailyRewardStage.OpenState && RewardAnimator.NormalizedTime >= 1f, what: "the daily reward");
            yield return child.Wait(0.8f);
            yield return child.Snap("daily-reward");
            yield return child.Tap(Reward + "/" + DailyRewardStage.ButtonCollectPath);
            yield return child.WaitUntil(() => !MenuManager.bPopUpVisible && RewardAnimator.CurrentStateName == DailyRewardStage.HiddenState, what: "the reward to be collected");
        }
        // This pop-up is judged by whether its object exists, both here and on closing, whereas
        // the reward is judged by its animator's state.
        if (SceneObject.Find(RatePopUp) != null)
        {
            yield return child.WaitUntil(() => Child.CanPress(NoThanks), what: "the rate-us pop-up");
            yield return child.Wait(0.5f);
            yield return child.Snap("rate-us");
            yield return child.Tap(NoThanks);
            yield return child.WaitUntil(() => SceneObject.Find(RatePopUp) == null && !Child.ClicksBlocked, what: "the rate-us pop-up to close");
        }
        yield return child.WaitUntil(() => Child.CanPress(ButtonPlay), what: "the Play button");
        yield return child.Tap(ButtonPlay);
    }

    static DailyRewards? RewardPopUp => SceneObject.Find(Reward)?.GetComponent<DailyRewards>();

    /// <summary>
    /// A missing object, component or animator counts as not shown, which skips the reward steps.
    /// </summary>
    static bool RewardShown => RewardPopUp?.animator?.GetBool(DailyRewards.OpenFlag) ?? false;

    /// <summary>
    /// Use only after RewardShown was true, which proves that the pop-up and its animator exist.
    /// </summary>
    static Animator RewardAnimator => RewardPopUp!.animator!;
}
