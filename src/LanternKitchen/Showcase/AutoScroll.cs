using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Glides a scroll view back and forth while nobody is dragging it.</summary>
sealed class AutoScroll : Behaviour
{
    public float Period { get; set; } = 6;

    protected override void Update()
    {
        if (GetComponent<ScrollView>() is not { IsDragging: false } view) return;
        float phase = Time.GameTime % Period / Period;
        view.HorizontalNormalizedPosition = phase < 0.5f ? phase * 2 : 2 - phase * 2;
    }
}
