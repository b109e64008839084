using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// The spreader that turns on the middle of the pan: the finger drags it round clockwise, and each full turn across
/// 0 degrees spreads the batter into a wider wrapper, which grows behind it as a radial fill. Two turns make the
/// wrapper; then the scene hears "NextPhase" with "Spatula". Turning back, or a jump of 90 degrees or more, does nothing.
/// </summary>
public sealed class Spatula : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string DoneToken = "Spatula";

    /// <summary>Entry 0 the poured puddle, entries 1 and 2 the wrapper after the first and the second turn.</summary>
    public List<Image?> imgWrappers = [];
    public Image? imgSpatulaDough;
    /// <summary>Length of the batter under the spreader, by turn.</summary>
    public List<float> scale = [1f, 1.7f, 2.6f];
    public bool bDrag;
    public Vector3 StartPosition;
    public float offsetAngle;
    public Vector3 worldPos, localPos;
    public float angle;
    public float prevAngle;
    public int krugBr = 1;

    /// <summary>Takes the spreader's place and angle, readies the wrapper of the turn to come and shows the batter under it.</summary>
    public void Init()
    {
        StartPosition = Transform.Position;
        angle = prevAngle = Transform.EulerZ;
        if (Wrapper(krugBr) is { } wrapper)
        {
            wrapper.Object.SetActive(true);
            wrapper.FillAmount = 0f;
        }
        StartRoutine(nameof(CShowDoughImage));
    }

    IEnumerator CShowDoughImage()
    {
        if (imgSpatulaDough == null) yield break;
        imgSpatulaDough.Object.SetActive(true);
        var clear = Color.White.WithAlpha(0f);
        imgSpatulaDough.Color = clear;
        yield return Motion.PerFrame(3f, t => imgSpatulaDough.Color = Color.Lerp(clear, Color.White, Motion.Clamp01(t)));
        imgSpatulaDough.Color = Color.White;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (bDrag) return;
        var local = FromPivot(e.WorldPosition());
        // A finger right on the pivot points nowhere: no angle can be taken from it.
        if (local == Vector2.Zero) return;
        StopAllRoutines();
        // The batter under the spreader finishes fading in even when the finger comes early.
        if (imgSpatulaDough != null) imgSpatulaDough.Color = Color.White;
        bDrag = true;
        offsetAngle = FingerAngle(local) - Transform.EulerZ;
        SetSmearLength(krugBr);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!bDrag || krugBr > 2) return;
        var local = FromPivot(e.WorldPosition());
        if (local == Vector2.Zero) return;
        float candidate = FingerAngle(local) - offsetAngle;
        if (candidate > 360f) candidate -= 360f;
        if (candidate < 0f) candidate += 360f;
        angle = candidate;

        if (prevAngle >= angle && prevAngle - angle < 90f) Transform.EulerZ = angle;
        else if (angle > 350f && prevAngle < 20f)
        {
            Transform.EulerZ = angle;
            krugBr++;
            if (krugBr == 2)
            {
                Wrapper(0)?.Object.SetActive(false);
                if (Wrapper(1) is { } first) first.FillAmount = 1f;
                if (Wrapper(2) is { } second)
                {
                    second.Object.SetActive(true);
                    second.FillAmount = 0f;
                }
                SetSmearLength(2);
            }
            else if (krugBr == 3)
            {
                Wrapper(1)?.Object.SetActive(false);
                if (Wrapper(2) is { } second) second.FillAmount = 1f;
                Camera.Main?.Object.SendMessage("NextPhase", DoneToken, MissingReceiver.Log);
                return;
            }
        }
        prevAngle = Transform.EulerZ;
        if (Wrapper(krugBr) is { } growing) growing.FillAmount = 1f - prevAngle / 360f;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!bDrag) return;
        offsetAngle = 0f;
        bDrag = false;
    }

    Vector2 FromPivot(Vector3 world)
    {
        worldPos = world;
        localPos = world - Transform.Position;
        return new Vector2(localPos.X, localPos.Y);
    }

    /// <summary>The finger's direction from the pivot in degrees, from −270 to 90, as the arc tangent of y over x gives it.</summary>
    static float FingerAngle(Vector2 local)
    {
        float a = MathF.Atan(local.Y / local.X) * (180f / MathF.PI);
        return local.X < 0f ? a - 180f : a;
    }

    Image? Wrapper(int i) => i >= 0 && i < imgWrappers.Count ? imgWrappers[i] : null;

    // Past the last turn the batter keeps the widest length.
    void SetSmearLength(int turn)
    {
        if (imgSpatulaDough == null || scale.Count == 0) return;
        imgSpatulaDough.Transform.LocalScale = new Vector3(scale[Math.Clamp(turn, 0, scale.Count - 1)], 1f, 1f);
    }
}
