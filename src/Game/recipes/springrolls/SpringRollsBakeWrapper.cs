using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// "SpringRollsBakeWrapper": the ladle flies in; the child scoops batter from the bowl and pours it into the hot pan;
/// the view tilts down onto the pan, the spreader flies in and two clockwise turns spread the batter thin; the
/// spreader leaves and the wrapper bakes golden.
/// </summary>
public sealed class SpringRollsBakeWrapper : StepController
{
    public const string ChangeAngle = "ChangeAngle", ShowCircle = "ShowCircle", HideCircle = "HideCircle";

    static readonly Vector3 Arc = new(0f, 2f, 0f);

    public Animator? animBG;
    public Animator? animTutorialRotation;
    public Image? imgDough;
    public Image? imgWrapperRaw;
    public Image? imgWrapperBaked;
    public SceneObject? StoveEndPoint;
    public SceneObject? Ladle;
    public SceneObject? LadleEndPosition;
    /// <summary>1 once the batter is poured, 2 once it is spread.</summary>
    public int phase;
    public SceneObject? spatula;

    public SpringRollsBakeWrapper()
    {
        SceneName = RecipeChains.SpringRollsBakeWrapper;
        FirstPhase = new DragGates(0, true);
    }

    protected override IEnumerator StartUp()
    {
        animTutorialRotation?.Object.SetActive(false);
        spatula?.GetComponent<Spatula>()?.Init();
        spatula?.SetActive(false);
        imgDough?.Object.SetActive(false);
        Prepare();
        BlockClicks.Instance?.SetBlockAllDelay(1f, false);
        yield return Wait.Seconds(1f);

        DragItem.OneItemEnabledNo = 1;
        ShowScene();
        RegisterBackKey();
        yield return Wait.Seconds(1f);

        if (Ladle != null && LadleEndPosition != null)
        {
            var ladle = Ladle.Transform;
            var from = ladle.Position;
            yield return Motion.PerFrame(0.8f, t => ladle.Position = Motion.Arc(from, LadleEndPosition.Transform.Position, Arc, t));
            ladle.Position = LadleEndPosition.Transform.Position;
        }
        TutorialHints.Show(0);
    }

    /// <summary>"Ladle" (at the bowl), "Ladle2" (pouring over the pan) and "Spatula" (spread) move the scene on.</summary>
    public void NextPhase(string gameStatePhase)
    {
        switch (gameStatePhase)
        {
            case "Ladle":
                TutorialHints.Stop();
                if (Ladle?.GetComponent<DragItem>() is { } drag) drag.TargetPoint = [StoveEndPoint];
                break;
            case "Ladle2":
                // Poured: the ladle flies off, so its hint must not replay.
                TutorialHints.Stop();
                phase = 1;
                StartRoutine(nameof(CNextPhase));
                break;
            case Spatula.DoneToken:
                phase = 2;
                StartRoutine(nameof(CNextPhase));
                break;
        }
    }

    IEnumerator CNextPhase()
    {
        if (phase == 1) yield return BakeTheBatterOn();
        else if (phase == 2) yield return SpreadAndBake();
    }

    IEnumerator BakeTheBatterOn()
    {
        SoundCalls.Play(s => s.InsertFruit);
        yield return Wait.Seconds(0.8f);
        if (imgDough != null) yield return FadeIn(imgDough, 3f);
        yield return Wait.Seconds(1.8f);

        if (Ladle != null)
        {
            yield return FlyBy(Ladle.Transform, new Vector3(6f, 0f, 0f));
            Ladle.SetActive(false);
        }
        animBG?.Play(ChangeAngle);
        SoundCalls.Play(s => s.ShowItemSound);
        yield return Wait.Seconds(2f);

        if (spatula == null) yield break;
        spatula.SetActive(true);
        var end = spatula.Transform.Position;
        var start = end + new Vector3(6f, 0f, 0f);
        spatula.Transform.Position = start;
        yield return Motion.PerFrame(1f, t => spatula.Transform.Position = Motion.Arc(start, end, Arc, t));
        spatula.Transform.Position = end;
        spatula.GetComponent<Spatula>()?.Init();
        phase = 2;
        animTutorialRotation?.Object.SetActive(true);
        animTutorialRotation?.Play(ShowCircle);
    }

    IEnumerator SpreadAndBake()
    {
        animTutorialRotation?.Play(HideCircle);
        yield return Wait.Seconds(1f);
        if (spatula != null)
        {
            var fly = FlyBy(spatula.Transform, new Vector3(8f, 0f, 0f));
            animTutorialRotation?.Object.SetActive(false);
            yield return fly;
            // Gone off the edge of the screen, it is not needed any more.
            spatula.SetActive(false);
        }
        yield return Wait.Seconds(1f);

        if (imgWrapperBaked != null) yield return FadeIn(imgWrapperBaked, 0.5f);
        yield return null;
        if (imgWrapperRaw != null)
        {
            var raw = imgWrapperRaw;
            yield return Motion.PerFrame(4f, t => raw.Color = Color.White.WithAlpha(1f - Motion.Clamp01(t)));
            raw.Object.SetActive(false);
        }
        Complete();
        Log.Debug("KRAJ");
    }

    /// <summary>Shows an image from clear to white in 1/rate seconds.</summary>
    static IEnumerator FadeIn(Image image, float rate)
    {
        var clear = Color.White.WithAlpha(0f);
        image.Color = clear;
        image.Object.SetActive(true);
        yield return Motion.PerFrame(rate, t => image.Color = Color.Lerp(clear, Color.White, Motion.Clamp01(t)));
        image.Color = Color.White;
    }

    /// <summary>An arc of one second from where the object is to that far away, ending exactly there.</summary>
    static IEnumerator FlyBy(Transform moved, Vector3 by)
    {
        var from = moved.Position;
        var to = from + by;
        yield return Motion.PerFrame(1f, t => moved.Position = Motion.Arc(from, to, Arc, t));
        moved.Position = to;
    }
}
