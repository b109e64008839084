using System.Collections;
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

// The snap sequences, one per item kind.
public sealed partial class DragItem
{
    static readonly Vector3 ArcLift = new(0f, 2f, 0f);

    /// <summary>The sequence of the item's kind once its test point reached a target.</summary>
    public IEnumerator SnapToTarget(SceneObject target)
    {
        if (animationType is not ("StrainerDish" or "eatDimSum"))
        {
            OneItemEnabledNo = 0;
            bDrag = false;
            CancelRepeatCalls(nameof(TestTarget));
        }
        yield return null;
        var sequence = Sequence(target);
        if (sequence != null) yield return StartRoutine(sequence);
    }

    IEnumerator? Sequence(SceneObject target)
    {
        string kind = animationType;
        if (NeedsAnimator(kind) && animator == null) return null;
        return kind switch
        {
            "PitcherFillWater" => PitcherFillWaterSnap(target),
            "Strainer" => StrainerSnap(target),
            "Oil" or "SoySauce" => BottleSnap(target, kind),
            "Salt" or "Papper" => ShakerSnap(target, kind),
            "PitcherFillMold2" => PitcherFillMoldSnap(target),
            "Flour" or "Sugar" or "Butter" or "Sirup" => IngredientSnap(target, kind),
            "DoughCutter" => DoughCutterSnap(target),
            "JarFlavor" => JarFlavorSnap(target),
            "BakeFC" => BakeSnap(target),
            "FortuneMessage" => FortuneMessageSnap(),
            "FortuneCookieChocolate" => ChocolateSnap(target),
            "BSTop" => SteamerTopSnap(target),
            "eatDimSum" => DimSumDipSnap(target),
            "eatDimSum2" => DimSumEatSnap(),
            "Ladle" => LadleSnap(target),
            "Ladle2" => LadleSecondSnap(target),
            _ when IsDoughBall(kind) => DoughBallSnap(target, kind),
            _ => null,
        };
    }

    static bool IsDoughBall(string kind) => kind.Length == 2 && kind[0] == 'D';

    static bool NeedsAnimator(string kind) => IsDoughBall(kind) || kind is "PitcherFillWater" or "Oil" or "SoySauce"
        or "Salt" or "Papper" or "PitcherFillMold2" or "Flour" or "Sugar" or "Butter" or "Sirup" or "DoughCutter";

    void MarkUsed()
    {
        bIskoriscen = true;
        bDrag = false;
    }

    static void Send(string message, object? argument = null) =>
        Camera.Main?.Object.SendMessage(message, argument, MissingReceiver.Ignore);

    void PlayFromStart(string state)
    {
        if (animator == null) return;
        animator.Enabled = true;
        animator.Play(state, 0f);
    }

    IEnumerator Glide(Func<Vector3> destination, float k, Action<float>? alongside = null)
    {
        var from = Transform.Position;
        for (float t = 0f; t < 1f;)
        {
            t += k * Time.FixedStep;
            Transform.Position = Vector3.Lerp(from, destination(), Motion.Clamp01(t));
            alongside?.Invoke(t);
            yield return Wait.PhysicsStep;
        }
    }

    IEnumerator GlidePivot(SceneObject target, float k, Action<float>? alongside = null) =>
        Glide(() => target.Transform.Position, k, alongside);

    IEnumerator GlideTestPoint(SceneObject target, float k, Action<float>? alongside = null)
    {
        var offset = TestPoint != null ? Transform.Position - TestPoint.Transform.Position : Vector3.Zero;
        return Glide(() => target.Transform.Position + offset, k, alongside);
    }

    IEnumerator ArcAway(float distance)
    {
        var from = Transform.Position;
        yield return StartRoutine(Motion.ArcMove(Transform, from, from - new Vector3(distance, 0f, 0f), ArcLift, 1f));
        yield return Wait.Seconds(0.3f);
    }

    IEnumerator PitcherFillWaterSnap(SceneObject target)
    {
        MarkUsed();
        yield return StartRoutine(GlidePivot(target, 3f));
        PlayFromStart("PitcherFillWater");
        Send("FillWater");
        yield return Wait.Seconds(0.5f);
        SoundCalls.Play(s => s.WaterSound);
        yield return Wait.Seconds(4.5f);
        SoundCalls.Stop(s => s.WaterSound);
        Send("NextPhase", "PitcherFillWater");
        yield return StartRoutine(ArcAway(8.5f));
        SceneObject.Destroy(Object);
    }

    IEnumerator StrainerSnap(SceneObject target)
    {
        MarkUsed();
        yield return StartRoutine(GlideTestPoint(target, 3f));
        Send("NextPhase", "Strainer");
        RepeatCall(nameof(TestTarget), 0f, TestPeriod);
    }

    IEnumerator BottleSnap(SceneObject target, string kind)
    {
        MarkUsed();
        TutorialHints.Stop();
        yield return StartRoutine(GlidePivot(target, 3f));
        PlayFromStart(kind);
        yield return Wait.Seconds(1f);
        Send("NextPhase", kind);
        SoundCalls.Play(s => kind == "Oil" ? s.OilSound : s.SauceSound);
        yield return Wait.Seconds(3.5f);
        yield return StartRoutine(ArcAway(5.5f));
        SceneObject.Destroy(Object);
    }

    IEnumerator ShakerSnap(SceneObject target, string kind)
    {
        MarkUsed();
        TutorialHints.Stop();
        yield return StartRoutine(GlidePivot(target, 3f));
        PlayFromStart("Flour");
        yield return Wait.Seconds(0.5f);
        SoundCalls.Play(s => s.SugarSound);
        yield return Wait.Seconds(3f);
        Send("NextPhase", kind);
        yield return StartRoutine(ArcAway(5.5f));
        SceneObject.Destroy(Object);
    }

    IEnumerator DoughBallSnap(SceneObject target, string kind)
    {
        MarkUsed();
        OneItemEnabledNo = 0;
        yield return StartRoutine(GlidePivot(target, 2f));
        animator!.Enabled = true;
        animator.Speed = 0f;
        // The scene drives the ball's animation from its first target, whichever target was hit.
        if (TargetPoint.FirstOrDefault(t => t.IsAlive()) is { } holder) Object.SetParent(holder, keepWorldPosition: true);
        yield return Wait.Seconds(0.1f);
        Send("NextPhase", kind);
    }

    IEnumerator PitcherFillMoldSnap(SceneObject target)
    {
        MarkUsed();
        yield return StartRoutine(GlidePivot(target, 3f));
        PlayFromStart("PitcherFillWater2");
        yield return Wait.Seconds(0.1f);
        Send("NextPhase", "PitcherFillMold");
        yield return Wait.Seconds(2.5f);
        Send("NextPhase", "PitcherFillMoldEnd");
        yield return StartRoutine(ArcAway(5.5f));
        Object.SetActive(false);
    }

    IEnumerator IngredientSnap(SceneObject target, string kind)
    {
        MarkUsed();
        TutorialHints.Stop();
        yield return StartRoutine(GlidePivot(target, 3f));
        animator!.Enabled = true;
        Send("NextPhase", kind);
        switch (kind)
        {
            case "Butter":
                PlayFromStart("Butter");
                yield return Wait.Seconds(1.5f);
                for (int i = 0; i < 3; i++)
                {
                    SoundCalls.StopAndPlay(s => s.KnifeCutSound);
                    yield return Wait.Seconds(2f);
                }
                break;
            case "Sirup":
                PlayFromStart("Sirup");
                yield return Wait.Seconds(3f);
                break;
            default:
                PlayFromStart("Flour");
                yield return Wait.Seconds(3.5f);
                break;
        }
        Send("NextPhase", kind + "End");
        yield return StartRoutine(ArcAway(5.5f));
        Object.SetActive(false);
    }

    IEnumerator DoughCutterSnap(SceneObject target)
    {
        bDrag = false;
        animator!.Play("Cut", 0f);
        yield return StartRoutine(GlidePivot(target, 2f));
    }

    IEnumerator JarFlavorSnap(SceneObject target)
    {
        MarkUsed();
        yield return StartRoutine(GlidePivot(target, 5f));
        Object.SetParent(target, keepWorldPosition: true);
        animator?.Play("fill", 0f);
        // The jar's number is written in its name at positions 3 and 4, as in "Jar07".
        if (Name.Length >= 5 && int.TryParse(Name.AsSpan(3, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int fill))
            Send("SelectedFill", fill);
        yield return Wait.Seconds(2.5f);
        yield return StartRoutine(MoveBack());
    }

    IEnumerator WhilePaused()
    {
        while (GlobalVariables.bPauseGame) yield return null;
    }

    IEnumerator BakeSnap(SceneObject target)
    {
        MarkUsed();
        var fromScale = Transform.LocalScale;
        var ovenScale = new Vector3(0.7f, 0.5f, 0.7f);
        yield return StartRoutine(GlidePivot(target, 2f, t => Transform.LocalScale = Vector3.Lerp(fromScale, ovenScale, Motion.Clamp01(t))));
        Object.SetParent(target, keepWorldPosition: true);
        TutorialHints.Stop();
        Send("OvenOn");
        SoundCalls.StopAndPlay(s => s.FreezerDoorClose);

        yield return WhilePaused();
        SoundCalls.StopAndPlay(s => s.MachineOnSound);
        yield return Wait.Seconds(0.5f);
        for (int i = 0; i < 5; i++)
        {
            yield return WhilePaused();
            yield return Wait.Seconds(0.5f);
        }
        yield return WhilePaused();
        Send("ChangeImages");
        for (int i = 0; i < 6; i++)
        {
            yield return WhilePaused();
            yield return Wait.Seconds(0.5f);
        }
        SoundCalls.Stop(s => s.MachineOnSound);
        SoundCalls.StopAndPlay(s => s.FreezerDoorClose);
        Send("StoveOff");

        yield return WhilePaused();
        if (ParentOld != null) Object.SetParent(ParentOld, keepWorldPosition: true);
        var from = Transform.Position;
        var scale = Transform.LocalScale;
        yield return WhilePaused();
        for (float t = 0f; t < 1f;)
        {
            yield return WhilePaused();
            t += 0.8f * Time.FixedStep;
            Transform.Position = Vector3.Lerp(from, Vector3.Zero, Motion.Clamp01(t));
            Transform.LocalScale = Vector3.Lerp(scale, new Vector3(1.5f), Motion.Clamp01(t));
            yield return Wait.PhysicsStep;
        }
        Enabled = false;
    }

    IEnumerator FortuneMessageSnap()
    {
        OneItemEnabledNo = 0;
        if (Object.Parent?.Child("FortuneCookie/fc1") is not { } cookie) yield break;
        Object.SetParent(cookie, keepWorldPosition: true);
        var from = Transform.LocalPosition;
        var small = new Vector3(0.7f);
        for (float t = 0f; t < 1f;)
        {
            t += 3f * Time.FixedStep;
            Transform.LocalPosition = Vector3.Lerp(from, Vector3.Zero, Motion.Clamp01(t));
            Transform.LocalScale = Vector3.Lerp(Vector3.One, small, Motion.Clamp01(t));
            yield return Wait.PhysicsStep;
        }
        yield return Wait.Seconds(0.5f);
        cookie.Parent?.SendMessage("AddedMessage", null, MissingReceiver.Ignore);
        yield return Wait.Seconds(0.1f);
        if (ParentOld != null) Object.SetParent(ParentOld, keepWorldPosition: true);
        Transform.Position = StartPosition;
        Transform.LocalScale = Vector3.One;
    }

    IEnumerator ChocolateSnap(SceneObject target)
    {
        MarkUsed();
        OneItemEnabledNo = 0;
        yield return StartRoutine(GlideTestPoint(target, 3f));
        PlayFromStart("FortuneCookieChocolate");
        yield return Wait.Seconds(3.5f);
        Send("NextPhase", "FCChocolateDone");
        StartRoutine(MoveBack());
        OneItemEnabledNo = 1;
    }

    IEnumerator SteamerTopSnap(SceneObject target)
    {
        MarkUsed();
        OneItemEnabledNo = 0;
        yield return StartRoutine(GlideTestPoint(target, 1.5f, t => Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, Vector3.One, Motion.Clamp01(t))));
        Send("NextPhase", "BSTop");
    }

    IEnumerator DimSumDipSnap(SceneObject target)
    {
        OneItemEnabledNo = 2;
        ItemNo = 2;
        MarkUsed();
        ParentOld = Object.Parent;
        if (ParentOld != null) StartPosition = ParentOld.Transform.Position;
        yield return StartRoutine(GlidePivot(target, 1.5f));
        Send("NextPhase", "InSauce");
        animator?.Play("sauce", 0f);
        yield return Wait.Seconds(2f);
        Rearm();
        animationType = "eatDimSum2";
    }

    IEnumerator DimSumEatSnap()
    {
        bIskoriscen = false;
        bDrag = false;
        Send("NextPhase", "DSEat");
        yield break;
    }

    IEnumerator LadleSnap(SceneObject target)
    {
        MarkUsed();
        OneItemEnabledNo = 1;
        ParentOld = Object.Parent;
        if (ParentOld != null) StartPosition = ParentOld.Transform.Position;
        yield return StartRoutine(GlideTestPoint(target, 3f));
        Send("NextPhase", "Ladle");
        animator?.Play("Ladle", 0f);
        yield return Wait.Seconds(1.5f);
        RepeatCall(nameof(TestTarget), 0f, TestPeriod);
        Rearm();
        animationType = "Ladle2";
    }

    IEnumerator LadleSecondSnap(SceneObject target)
    {
        MarkUsed();
        yield return StartRoutine(GlideTestPoint(target, 3f));
        animator?.Play("Ladle2", 0f);
        Send("NextPhase", "Ladle2");
    }
}
