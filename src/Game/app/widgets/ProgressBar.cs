using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>A bar that shows a value from 0 to 1, set at once or filled smoothly per physics step; it starts empty.</summary>
public sealed class ProgressBar : Behaviour
{
    // Float steps add up a little short of their sum: a step this close to the target lands on it.
    const float Tolerance = 1e-5f;

    public Image? ProgressBarFill;

    /// <summary>Fill change per second of physics time in smooth mode.</summary>
    public float speed = 0.4f;

    /// <summary>The target fill, always within 0 to 1.</summary>
    public float Value;

    /// <summary>The fill shown when the last SetProgress came.</summary>
    public float LastValue;

    Routine? smooth;

    float Fill
    {
        get => ProgressBarFill?.FillAmount ?? 0f;
        set
        {
            if (ProgressBarFill != null) ProgressBarFill.FillAmount = value;
        }
    }

    protected override void Awake()
    {
        Fill = Value;
        SetProgress(0f, false);
    }

    public void SetProgress(float value, bool bSmoothChange)
    {
        LastValue = Fill;
        Value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (!bSmoothChange)
        {
            Fill = Value;
            return;
        }
        StopRoutine(smooth);
        smooth = StartRoutine(SmoothUpdate());
    }

    IEnumerator SmoothUpdate()
    {
        if (Fill < Value)
        {
            while (Fill < Value)
            {
                yield return Wait.PhysicsStep;
                float next = Fill + Time.FixedStep * speed;
                Fill = next >= Value - Tolerance ? Value : next;
            }
        }
        else
        {
            while (Fill > Value)
            {
                yield return Wait.PhysicsStep;
                float next = Fill - Time.FixedStep * speed;
                Fill = next <= Value + Tolerance ? Value : next;
            }
        }
    }
}
